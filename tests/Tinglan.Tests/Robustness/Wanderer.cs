/*
 * Plays a user who taps, drags, types and presses keys at random, through the same input router
 * that real input takes. Act rolls one kind of action, carries it out and then lets a few frames
 * pass without checking that the app is ready. Taps favour controls tried less often, counted in
 * tries by a name that similar controls share. FillInForm is the one purposeful action and gets
 * the walk past sign-in and identity forms.
 */
namespace Tinglan.Tests;

/// <summary>A user with no plan and no patience, who never waits for the app to be ready.</summary>
sealed class Wanderer(TestApp app, Random random)
{
    /// <summary>
    /// Public because the walk searches log and files for it after it has been typed.
    /// </summary>
    public const string IdentityCard = "11010519491231002X";

    /// <summary>
    /// The demo phone stands twice, so it gets half of the sign-ins.
    /// </summary>
    static readonly string[] Phones = [SandboxServer.DemoPhone, SandboxServer.DemoPhone, "13800000002", "13912345678"];
    static readonly string[] Texts =
    [
        "山",
        "林间客",
        "  ",
        "a&b=c",
        "😀✂<color=#FF0000>红</color>",
        "一\n二",
        "123456",
        new('长', 3000),
    ];
    static readonly Key[] Keys = Enum.GetValues<Key>();

    // Drawn by weight against how often they were tried, so that the walk gets into the corners.
    readonly Dictionary<string, int> tries = [];

    InputRouter Input => app.Stage.Input;

    /// <summary>
    /// The bounds add up, so each arm's chance is the distance to the one before: 64 percent taps,
    /// 4 percent presses in place, 8 percent drags. A press in place lasts either no frame or 70.
    /// </summary>
    public async Task Act()
    {
        await (
            random.Next(100) switch
            {
                < 64 => Tap(PickControl()),
                < 68 => Gesture(Anywhere(), default, frames: random.Next(2) * 70),
                < 76 => Gesture(Anywhere(), new(random.Next(-60, 60), random.Next(-220, 160)), frames: 8),
                < 84 => Do(() => Input.Wheel(Anywhere(), random.Next(-1500, 6000))),
                < 91 => Do(() => Input.Type(Pick(Texts))),
                < 94 => Do(() => Input.KeyDown(Pick(Keys), (Modifiers)random.Next(4))),
                < 95 => app.Background(random.Next(1200)),
                < 96 => Do(() => app.Stage.Screen.Resize(random.Next(300, 600), random.Next(600, 1100))),
                _ => FillInForm(),
            }
        );
        // One time in eight the next action follows after a single frame. Otherwise 5 frames pass,
        // or 12 while the raycaster is disabled.
        await Pause(
            random.Next(8) == 0 ? 1
            : Pages.graphicRaycaster.Enabled ? 5
            : 12
        );
    }

    /// <summary>
    /// Gives an immediate action the Task that the arms of the switch have to share.
    /// </summary>
    static Task Do(Action action)
    {
        action();
        return Task.CompletedTask;
    }

    static Vector2 Middle(Node node) => new(node.Bounds.MidX, node.Bounds.MidY);

    /// <summary>
    /// Builds the key for tries from up to six nodes, stopping before a scroll view. Only the first
    /// word of a name counts, so "CollectionItem 4" and "CollectionItem 5" share one count.
    /// Nameless nodes go by their place among their siblings.
    /// </summary>
    static string Identify(Node node) =>
        string.Concat(
            node.Ancestry()
                .TakeWhile(each => each is not ScrollView)
                .Take(6)
                .Select(each =>
                    each.Name == "" ? $"{each.Parent?.Children.ToList().IndexOf(each)}" : each.Name.Split(' ')[0]
                )
        );

    T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

    Vector2 Anywhere() => app.Stage.Screen.Root.Size * new Vector2(random.NextSingle(), random.NextSingle());

    Node? PickControl()
    {
        // A control counts as reachable only if a press at its middle would hit it, which leaves
        // out those covered by something else.
        var reachable = app
            .Stage.Screen.Root.Subtree()
            .Where(node => node is IPressTarget && node.IsOnScreen && Input.NodeAt(Middle(node)) == node)
            .ToArray();
        // Pick can't draw from an empty array.
        if (reachable.Length == 0)
            return null;
        // Takes the least tried of one to three draws. A single draw is pure chance, so often used
        // controls still get their turn.
        var control = Enumerable
            .Range(0, 1 + random.Next(3))
            .Select(_ => Pick(reachable))
            .MinBy(node => tries.GetValueOrDefault(Identify(node)))!;
        tries[Identify(control)] = tries.GetValueOrDefault(Identify(control)) + 1;
        return control;
    }

    Task Tap(Node? node) => node is null ? Task.CompletedTask : Gesture(Middle(node), default, frames: random.Next(2));

    /// <summary>
    /// The point moves once per frame and the release happens where it ended. With zero frames,
    /// down and up fall into the same frame.
    /// </summary>
    async Task Gesture(Vector2 point, Vector2 perFrame, int frames)
    {
        Input.PointerDown(point);
        for (; frames > 0; frames--)
        {
            await app.Step();
            Input.PointerMove(point += perFrame);
        }
        Input.PointerUp(point);
    }

    async Task Pause(int frames)
    {
        for (; frames > 0; frames--)
            await app.Step(0.08);
    }

    /// <summary>Chance alone would never get through the forms that most of the app lies behind.</summary>
    async Task FillInForm()
    {
        // Fills in the form and ticks the agreement without sending it.
        if (Panel<Panel_RealNameAuth>() is { IsOpen: true } form)
        {
            await Enter(form.inputField_RealName, "张三");
            await Enter(form.inputField_IdentityCard, IdentityCard);
            await Tap(form.toggle_ReadAndAgree);
        }
        else if (Session.User is null && Panel<Panel_SignInPage>() is { } page)
        {
            var phone = Pick(Phones);
            // Puts the code straight into the sandbox's table, so the one typed below matches
            // without being requested first.
            app.Sandbox.Execute("REPLACE INTO smsCodes VALUES (@phone, '123456', '9999')", new { phone });
            if (!page.IsOpen)
                page.Show();
            // Thirty frames of 0.08 seconds give the page 2.4 seconds to open before its fields
            // are tapped.
            await Pause(30);
            await Enter(page.inputField_Phone, phone);
            await Enter(page.inputField_VerificationCode, "123456");
            await Tap(page.btn_SignIn);
        }
    }

    async Task Enter(InputField field, string text)
    {
        await Tap(field);
        // Selects what the field holds so that the new text replaces it. If the tap didn't reach
        // the field, nothing is typed, as the text would land elsewhere.
        Input.KeyDown(Key.A, Modifiers.Control);
        if (field.IsFocused)
            Input.Type(text);
    }
}
