/*
 * Checks the engine's controls in a running app: scrolling, cell reuse, text editing, wrapping,
 * emoji and colour marks. Apart from the colour mark test, each hands its controls to Showing,
 * works them through TestApp's taps, drags, wheel and keys, and reads back positions, values or
 * pixels. Sizes are in stage units, and Screen.ToPixels converts them where a captured frame is
 * examined.
 */
using static Tinglan.App.Widgets;

namespace Tinglan.Tests;

public sealed class ControlTests
{
    [Fact]
    public async Task ADragCancelsTheTapAndGoesToTheViewThatCanScroll()
    {
        var clicks = 0;
        var inner = new ScrollView(new Button().Sized(height: 5000).As(out var button))
        {
            Height = 2000,
            ScrollingEnabled = false,
        };
        var outer = new ScrollView(new Column { inner, new Node().Sized(height: 3000) });
        button.Clicked += () => clicks++;
        await using var app = await Showing(outer);

        // The drag starts on the button inside the inner view. As that view may not scroll, the
        // outer one moves by 300, and the button must not count a click.
        await app.Drag(inner, -300);
        Assert.Equal((0, 0, 300), (clicks, inner.Position, MathF.Round(outer.Position)));

        inner.ScrollingEnabled = true;
        // Now the inner view takes the drag and the outer stays at 300. The tap that follows
        // counts once, so the cancelled presses left nothing behind.
        await app.Drag(inner, -300);
        await app.Tap(button);
        Assert.Equal((1, 300, 300), (clicks, MathF.Round(inner.Position), MathF.Round(outer.Position)));
    }

    /// <summary>
    /// One content is shorter than the view and one longer, as pulling to refresh has to work even
    /// when there is nothing to scroll.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(5000)]
    public async Task OnlyAFingerPullsFarEnoughToRefresh(float contentHeight)
    {
        var view = new ScrollView(new Node().Sized(height: contentHeight));
        var (furthest, last) = (0f, Vector2.One);
        // Positions above the top are negative, so the smallest one is the furthest pull.
        view.Moved += normalized => (furthest, last) = (Math.Min(furthest, view.Position), normalized);
        await using var app = await Showing(view);

        await app.Wheel(view, -3000);
        Assert.InRange(furthest, -149, -121);

        // The finger stays down so that the view cannot spring back before it is read. The wheel
        // stopped short of 150, while the finger gets beyond 170; the normalized value is 1 at the
        // top and 0 at the end.
        await app.Drag(view, 400, release: false);
        Assert.Equal((true, Vector2.UnitY), (view.Position < -170, last));

        await app.Drag(view, -6000, release: false);
        Assert.Equal(Vector2.Zero, last);
    }

    [Fact]
    public async Task ARecyclingListKeepsOnlyTheCellsInView()
    {
        var made = 0;
        var list = new RecyclingList<Cell>(() => new Cell(made++), cellSize: 1000);
        // A new cell starts with its number in the order of making, which is replaced here by the
        // index of the item it shows.
        list.CellShown += (cell, index) => cell.Index = index;
        await using var app = await Showing(list);

        list.Reload(500);
        // With cells of 1000, a scroll of 20500 puts the top edge halfway into cell 20, which
        // therefore begins at -500.
        await app.Wheel(list, 20_500);

        Assert.Equal([20, 21, 22], list.Cells.Select(cell => cell.Index));
        Assert.Equal(-500, list.Cells[0].Node.Bounds.Top, 1f);
        // Three or four cells serve all 500 items, so those that scroll out of view are used
        // again.
        Assert.InRange(made, 3, 4);
    }

    [Fact]
    public async Task AFieldEditsWithCaretClipboardAndInputMethod()
    {
        var (field, ended) = (Field("", limit: 6), new List<string>());
        var button = PrimaryButton("好");
        field.EditEnded += ended.Add;
        button.Pressed += () => ended.Add("pressed");
        await using var app = await Showing(new Column { field, button });

        // Left puts the caret before 海, and Backspace removes the whole emoji. The second
        // Backspace only shortens the composition, so 山 stays, and Value leaves the unfinished
        // composition out.
        await app.Type(field, "山😀海");
        await app.PressKey(Key.Left);
        await app.PressKey(Key.Backspace);
        app.Stage.Input.Compose("yue");
        await app.PressKey(Key.Backspace);
        Assert.Equal("山海", field.Value);

        // 月 replaces the composition, giving 山月海. Shift+Home selects 山月, which is cut and pasted
        // three times after 海; at the limit of 6 the last paste has room only for 山.
        app.Stage.Input.Type("月");
        await app.PressKey(Key.Home, Modifiers.Shift);
        await app.PressKey(Key.X, Modifiers.Control);
        await app.PressKey(Key.End);
        for (var i = 0; i < 3; i++)
            await app.PressKey(Key.V, Modifiers.Control);
        await app.Tap(button);

        // The field reports its final text before the button reports the press, so a button's
        // handler can rely on the edit being finished.
        Assert.Equal(["海山月山月山", "pressed"], ended);
    }

    /// <summary>
    /// At size 40 a width of 200 holds five Chinese characters. A Latin word that does not fit
    /// moves down whole, and an empty line between two line breaks counts as a line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五", 1)]
    [InlineData("一二三四五六七八九十", 2)]
    [InlineData("一二三四五，七八九十", 3)] // The comma may not start a line, so it takes 五 along.
    [InlineData("一二三 wonderful", 2)]
    [InlineData("一\r\n\r\n二", 3)]
    public async Task TextWrapsAsChineseDoes(string text, int lines)
    {
        var paragraph = Paragraph(text, new TextStyle(40, LineHeight: 1)).Sized(width: 200);
        await using var app = await Showing(new Column { paragraph });

        Assert.Equal(lines * 40, paragraph.Size.Y);
    }

    [Fact]
    public async Task EmojiDrawInColourAndEachSequenceAsOne()
    {
        string[] sequences = ["😀", "🧑🏽‍💻", "👍🏽", "🇨🇳", "#️⃣", "❤️", "🏳️‍🌈"];
        var style = new TextStyle(100);
        var (single, line) = (Label("🎉", style), Label("山🎉海😀", style));
        var shown = sequences.Select(sequence => Label(sequence, style)).ToArray();
        await using var app = await Showing(new Column().Holding([single, line, .. shown]));

        using var frame = SKBitmap.FromImage(app.Stage.Screen.Capture());
        Assert.All([line, .. shown], text => Assert.True(ColourfulPixels(text) > 500, text.Value));
        // Drawn as one, a sequence is as wide as a single emoji, not as the several that it joins.
        Assert.All(shown, text => Assert.Equal(single.Size.X, text.Size.X, 1f));

        // Counts the pixels whose strongest and weakest channels differ by more than 40. White or
        // grey glyphs have nearly equal channels, so emoji drawn without colour would count for
        // nothing.
        int ColourfulPixels(Node node)
        {
            var (from, to) = (
                app.Stage.Screen.ToPixels(node.Bounds.Location),
                app.Stage.Screen.ToPixels(new(node.Bounds.Right, node.Bounds.Bottom))
            );
            var count = 0;
            for (var y = (int)from.Y; y < (int)to.Y; y++)
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                var pixel = frame.GetPixel(x, y);
                var (high, low) = (
                    Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)),
                    Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue))
                );
                count += high - low > 40 ? 1 : 0;
            }
            return count;
        }
    }

    [Theory]
    [InlineData("😀")]
    [InlineData("👨‍👩‍👧‍👦")]
    [InlineData("👍🏽")]
    [InlineData("🇨🇳")]
    [InlineData("1️⃣")]
    [InlineData("☺️")]
    [InlineData("e\u0301")]
    public async Task TheCaretStepsOverAWholeSequenceAndDeletesItAtOnce(string sequence)
    {
        var field = Field("");
        await using var app = await Showing(new Column { field });

        // From 山SS海, with S for the sequence, Left stops before 海, Backspace takes the second S,
        // Left steps over the first, and Delete takes that one.
        await app.Type(field, "山" + sequence + sequence + "海");
        await app.PressKey(Key.Left);
        await app.PressKey(Key.Backspace);
        await app.PressKey(Key.Left);
        await app.PressKey(Key.Delete);
        Assert.Equal("山海", field.Value);

        // A limit counted in code units takes what fits whole and leaves the sequence that would be cut.
        field.CharacterLimit = 2 + sequence.Length;
        // For 😀, which has two code units, the limit is 4. 山😀 takes 3, the second 😀 would need 5
        // and is left out whole, and 海 is dropped with it although one unit is free.
        await app.Type(field, "山" + sequence + sequence + "海");
        Assert.Equal("山" + sequence, field.Value);
    }

    [Fact]
    public async Task AFieldScrollsByWholeLinesInsideItsPadding()
    {
        // The height and padding of the report page's box, which shows seven lines and most of an eighth.
        var field = TextArea("").Sized(height: 480).Padded(Space.Margin, Space.Gap);
        await using var app = await Showing(new Column { field });
        var area = field.Padding.Deflate(field.Bounds);

        // 600 characters fill far more lines than the box shows, so the paste leaves the caret at
        // the end of a scrolled text.
        app.Stage.Host.Clipboard.Text = string.Concat(Enumerable.Repeat("一段很长的举报理由，", 60));
        await app.Tap(field);
        await app.PressKey(Key.V, Modifiers.Control);
        AssertWholeLineShown();
        // Twelve steps up are more than the lines in view, so the caret passes the top edge and
        // the field has to scroll back.
        for (var i = 0; i < 12; i++)
        {
            await app.PressKey(Key.Up);
            AssertWholeLineShown();
        }

        void AssertWholeLineShown()
        {
            var caret = ((IKeyboardTarget)field).CaretBounds;
            // The caret is as high as a line, so its distance from the top of the padded area,
            // counted in carets, is whole only if no line is cut off there.
            var row = (caret.Top - area.Top) / caret.Height;
            Assert.Equal(MathF.Round(row), row, 0.01f);
            Assert.InRange(caret.Top, area.Top, area.Bottom - caret.Height);
        }
    }

    [Fact]
    public async Task ARightAlignedFieldShowsPlaceholderTextAndCaretAtItsRightEnd()
    {
        var (field, button) = (Field("选填").Justified(Align.End), PrimaryButton("好"));
        await using var app = await Showing(new Column { field, button });
        var area = field.Padding.Deflate(field.Bounds);

        // The field is still empty, so the ink measured is the placeholder's. Its left end must
        // lie beyond the middle too, as text that filled the field would also reach the right end.
        var hint = InkAcross(field);
        Assert.Equal(area.Right, hint.Right, 3f);
        Assert.True(hint.Left > area.MidX);

        await app.Type(field, "AB12");
        Assert.Equal(area.Right, ((IKeyboardTarget)field).CaretBounds.Right, 1f);
        // Tapping the button takes the focus away, so no caret is counted as ink of the typed
        // text.
        await app.Tap(button);
        var typed = InkAcross(field);
        Assert.Equal(area.Right, typed.Right, 8f);
        Assert.True(typed.Left > area.MidX);

        (float Left, float Right) InkAcross(Node node)
        {
            using var frame = SKBitmap.FromImage(app.Stage.Screen.Capture());
            var screen = app.Stage.Screen;
            var (from, to) = (
                screen.ToPixels(node.Bounds.Location),
                screen.ToPixels(new(node.Bounds.Right, node.Bounds.Bottom))
            );
            // A column counts as inked if any of its pixels has a green value above 60, which
            // supposes a field darker than that.
            var inked = Enumerable
                .Range((int)from.X, (int)(to.X - from.X))
                .Where(x =>
                    Enumerable.Range((int)from.Y, (int)(to.Y - from.Y)).Any(y => frame.GetPixel(x, y).Green > 60)
                )
                .Select(x => screen.ToUnits(new(x, 0)).X)
                .ToList();
            // A column's position is its left edge, so one pixel's width is added to reach the
            // right end of the ink.
            return (inked.Min(), inked.Max() + 1 / screen.PixelsPerUnit);
        }
    }

    [Fact]
    public void EscapedTextCannotBreakOutOfItsColorMark()
    {
        const string Hostile = "</color><color=#FF0000>红</color>";

        // The text holds a closing and an opening mark, once inside a gold mark and once outside.
        // Both must come back as plain text, so only two runs remain once empty ones are dropped.
        var runs = ColorMarks.Parse(Ink.MarkGold(Hostile) + ColorMarks.Escape(Hostile)).Where(run => run.Text != "");

        Assert.Equal([new(Hostile, Ink.Gold), new TextRun(Hostile)], runs);
    }

    static async Task<TestApp> Showing(Node content)
    {
        var app = await TestApp.SignedOut();
        Pages.mCanvasGroup.Add(Sheet(content));
        // One step lays the new sheet out, so that callers can read bounds at once. The caller
        // owns the app and disposes of it.
        await app.Step();
        return app;
    }

    sealed class Cell(int index) : Component
    {
        public int Index { get; set; } = index;
    }
}
