namespace Tinglan.App;

static class Ink
{
    public static readonly SKColor Ground = new(0xFF0E0F13);
    public static readonly SKColor Bar = new(0xFF15161C);
    public static readonly SKColor Card = new(0xFF1A1B22);
    public static readonly SKColor Raised = new(0xFF2A2B35);
    public static readonly SKColor Line = Raised;
    public static readonly SKColor Dialog = new(0xFF24252E);
    public static readonly SKColor Toast = new(0xFF34353F);

    /// <summary>Dims the page behind a dialog, and backs a badge on a picture.</summary>
    public static readonly SKColor Scrim = new(0xB0000000);

    public static readonly SKColor Text = new(0xFFF4F1EA);
    public static readonly SKColor Muted = new(0xFF9A98A3);
    public static readonly SKColor Disabled = new(0xFF6C6B75);

    public static readonly SKColor Gold = new(0xFFF9DD96);
    public static readonly SKColor GoldEnd = new(0xFFE2B25C);
    public static readonly SKColor OnGold = new(0xFF2A1F08);
    public static readonly SKColor Alert = new(0xFFF0564A);
    public static readonly Brush GoldGradient = new(Gold, GoldEnd);

    /// <summary>The text in gold, for a control that reads colour marks. Marks within the text are not obeyed.</summary>
    public static string MarkGold(string? text) => $"<color=#F9DD96>{ColorMarks.Escape(text)}</color>";
}

static class Font
{
    public static readonly TextStyle Tag = new(28);
    public static readonly TextStyle Secondary = new(32);
    public static readonly TextStyle Body = new(40);
    public static readonly TextStyle Title = new(48, IsBold: true);
    public static readonly TextStyle Headline = new(56, IsBold: true);
    public static readonly TextStyle Amount = new(140, IsBold: true, LineHeight: 1.2f);
}

/// <summary>Measures, in canvas units.</summary>
static class Space
{
    public const float Margin = 40;
    public const float Gap = 32;
    public const float Radius = 36;
    public const float TileRadius = 20;
    public const float Button = 124;
    public const float Row = 140;
    public const float TopBar = 160;
    public const float BottomBar = 190;

    /// <summary>As a radius: a pill or a circle.</summary>
    public const float Round = 9999;
}
