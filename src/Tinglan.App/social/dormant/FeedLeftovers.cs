namespace Tinglan.App;

// Nothing in the app uses what is in this file.

/// <summary>The backdrop of a comment row for the whole feed page. Each card has a row of its own instead.</summary>
sealed class KeyBoardRoot(Panel_VyoMoments page) : Component
{
    public Panel_VyoMoments mPanel_VyoMoments => page;

    public void OnPointerDown() { }
}

/// <summary>One liker's name as a control of its own. A card joins the names into one text instead.</summary>
sealed class LikeNameItem : Component
{
    public void SetName(string name) { }
}

sealed partial class MyNewsItem_My
{
    /// <summary>Never raised: a card tells the lists of a deletion itself.</summary>
    public static readonly Signal<FriendsHomesData> OnNewsDeleted = new();

    public void Refresh() { }

    /// <summary>Fetches the card's post afresh.</summary>
    public Task<Reply?> Refresh_IE() => Send(Panel_VyoMessageDetail.PostById(mFriendsHomesData.uid));
}
