using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Tinglan.Desktop;

/// <summary>Keeps each secret in the key-value store under its name, sealed by a key that only the owner can read.</summary>
sealed class SealedSecrets(string dataFolder, IPreferences store) : ISecrets
{
    readonly string keyRing = Path.Combine(dataFolder, "keys");
    readonly Dictionary<string, string> opened = [];
    IDataProtectionProvider? provider;
    bool unusable;

    public string? Get(string name)
    {
        if (opened.TryGetValue(name, out var known))
            return known;
        if (!store.Has(name) || ProtectorFor(name) is not { } protector)
            return null;
        try
        {
            return opened[name] = protector.Unprotect(store.GetString(name));
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            Log.Error($"The stored {name} cannot be opened and is dropped.");
            Delete(name);
            return null;
        }
    }

    public void Set(string name, string value)
    {
        if (Get(name) == value)
            return;
        opened[name] = value;
        try
        {
            if (ProtectorFor(name) is { } protector)
                store.Set(name, protector.Protect(value));
            else
                // Without a key the secret holds for this run only, and its old value must not outlive it.
                store.Delete(name);
        }
        catch (Exception error) when (DataFolder.IsDiskTrouble(error))
        {
            store.Delete(name);
            DataFolder.ReportUnsaved(keyRing, error);
        }
    }

    public void Delete(string name)
    {
        opened.Remove(name);
        store.Delete(name);
    }

    /// <summary>Null when the key ring cannot be used in this run, which has then been said once.</summary>
    IDataProtector? ProtectorFor(string name)
    {
        if (unusable)
            return null;
        try
        {
            provider ??= OpenKeyRing();
        }
        catch (Exception error)
            when (error is CryptographicException or XmlException && !DataFolder.IsDiskTrouble(error))
        {
            DataFolder.SetAside(keyRing);
            provider = OpenKeyRing();
        }
        catch (Exception error) when (DataFolder.IsDiskTrouble(error))
        {
            // The stored secrets stay as they are: they open again once the ring can be reached.
            unusable = true;
            var reason = File.Exists(keyRing) ? "it is a file, not a folder" : error.Message;
            Log.Error($"The key ring {keyRing} cannot be used ({reason}); the app goes on signed out.");
            return null;
        }
        return provider.CreateProtector(name);
    }

    IDataProtectionProvider OpenKeyRing()
    {
        var folder = new DirectoryInfo(DataFolder.CreatePrivate(keyRing));
        DataFolder.Tighten(folder.FullName);
        // The ring reads every key file and fails whole on one it cannot read as XML: only such a file is set aside.
        foreach (var key in folder.EnumerateFiles("*.xml"))
        {
            DataFolder.Tighten(key.FullName);
            if (!IsReadable(key.FullName))
                DataFolder.SetAside(key.FullName);
        }
        var ring = DataProtectionProvider.Create(folder, setup => setup.SetApplicationName("tinglan"));
        // The keys are read at first use; a damaged ring should show itself here.
        ring.CreateProtector("probe").Protect("");
        return ring;
    }

    static bool IsReadable(string key)
    {
        try
        {
            XDocument.Load(key);
            return true;
        }
        catch (Exception error) when (error is XmlException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
