namespace Tinglan.App;

/// <summary>The "type" of an owned copy: how its owner came by it.</summary>
static class ObtainedBy
{
    public const int Gift = 5;

    static readonly string[] Texts = ["购买", "空投", "合成", "拉新", "赠送", "抽奖", "领取", "盲盒"];

    public static string TextOf(int type) => Texts.ElementAtOrDefault(type - 1) ?? "";
}
