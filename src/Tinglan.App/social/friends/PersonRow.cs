namespace Tinglan.App;

/// <summary>A row that shows a user: avatar, name and label picture.</summary>
abstract class PersonRow : View
{
    Picture? go_LabelStyle;

    /// <summary>Lets go of the user that the row showed.</summary>
    public abstract void ClearData();

    /// <summary>A picture that is at hand fades in a little faster than one that had to be fetched.</summary>
    protected static float FadeFor(string? url) => TextureCache.Instance.InCache(url) ? 0.2f : 0.3f;

    protected static Node Line(params Node[] content) =>
        new Column { new Row(28).Holding(content).Growing(), Divider() }.Padded(x: Space.Margin);

    protected static Node Portrait(out Picture avatar, float size)
    {
        var plate = Avatar(out avatar, size);
        avatar.Clear();
        return plate;
    }

    protected void DownloadLabelStyle(string? url, Node beside, float height)
    {
        if (string.IsNullOrEmpty(url))
            return;
        go_LabelStyle = Stage
            .Templates.Instantiate<Picture>("My/MyFriends/RawImage_FriendLabelSyle", beside)
            .Sized(height: height);
        this.LoadPicture(go_LabelStyle, url, FadeFor(url));
    }

    protected void ClearPictures(Picture avatar)
    {
        StopRoutines();
        avatar.Clear();
        go_LabelStyle?.Destroy();
    }
}
