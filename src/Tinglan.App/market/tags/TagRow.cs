namespace Tinglan.App;

/// <summary>The tags under a product's name, in the list and on the detail page: level, edition size and label.</summary>
sealed partial class TagRow : View
{
    public const string LevelTemplate = "HomePage/CollectionItem/CollectionTagItem";
    public const string WeightTemplate = "HomePage/CollectionItem/CollectionTagItem_Weight";
    public const string LabelTemplate = "HomePage/CollectionItem/Collection_LabelStyle";

    public IReadOnlyList<Node> tagGOs => Node.Children;

    /// <summary>Replaces the tags. The weight is always there, the other two only when they are given.</summary>
    public void Show(string? level, string? weight, string? labelStyle)
    {
        Clear();
        if (!string.IsNullOrEmpty(level))
            AddText(LevelTemplate, level);
        AddText(WeightTemplate, weight);
        if (string.IsNullOrEmpty(labelStyle))
            return;
        var label = Stage.Templates.Instantiate<Picture>(LabelTemplate, Node);
        var cached = TextureCache.Instance.InCache(labelStyle);
        label.Alpha = cached ? 1 : 0;
        this.LoadPicture(label, labelStyle, fade: cached ? 0 : 0.3f);
    }

    public void Clear()
    {
        StopRoutines();
        Node.DestroyChildren();
    }

    void AddText(string template, string? value)
    {
        foreach (var text in Stage.Templates.Instantiate(template, Node).Subtree().OfType<Text>())
            text.Value = value;
    }
}
