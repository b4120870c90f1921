using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.DataProtection;

namespace Tinglan.Desktop;

/// <summary>Keeps each secret in the key-value store under its name, sealed by a key that only the owner can read.</summary>
sealed class SealedSecrets(string dataFolder, IPreferences store) : ISecrets
{
    readonly string keyRing = Path.Combine(dataFolder, "keys");
    readonly Dictionary<string, string> opened = [];
    IDataProtectionProvider? provider;

    public string? Get(string name)
    {
        if (opened.TryGetValue(name, out var known))
            return known;
        if (!store.Has(name))
            return null;
        try
        {
            return opened[name] = ProtectorFor(name).Unprotect(store.GetString(name));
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
            store.Set(name, ProtectorFor(name).Protect(value));
        }
        catch (Exception error) when (DataFolder.IsDiskTrouble(error))
        {
            // Without a key the secret holds for this run only, and its old value must not outlive it.
            store.Delete(name);
            DataFolder.ReportUnsaved(keyRing, error);
        }
    }

    public void Delete(string name)
    {
        opened.Remove(name);
        store.Delete(name);
    }

    IDataProtector ProtectorFor(string name)
    {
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
        return provider.CreateProtector(name);
    }

    IDataProtectionProvider OpenKeyRing()
    {
        var folder = new DirectoryInfo(DataFolder.CreatePrivate(keyRing));
        var ring = DataProtectionProvider.Create(folder, setup => setup.SetApplicationName("tinglan"));
        // The keys are read at first use; a damaged ring should show itself here.
        ring.CreateProtector("probe").Protect("");
        return ring;
    }
}
