/*
 * Checks how single effect models react to keys, time and a tilted head. Wearing puts a model
 * straight into the scene of a signed-out app, with no AR page or camera picture involved. A test
 * then presses keys or lets time pass, and compares the state of the model's parts before and
 * after.
 */
namespace Tinglan.Tests;

public sealed class EffectBehaviourTests
{
    [Fact]
    public async Task TheArrowKeysStepThroughTheShowersAndStopAtTheEnds()
    {
        await using var app = await Wearing(FlowerWreath.Build);
        var showers = app.All<EffectManager>().Single().vfxs;

        // The first shower is on at the start. Left at index 0 and Right at index 2 change
        // nothing, so the steps do not wrap around.
        foreach (
            var (key, expected) in new[]
            {
                (Key.Left, 0),
                (Key.Right, 1),
                (Key.Right, 2),
                (Key.Right, 2),
                (Key.Left, 1),
            }
        )
        {
            await app.PressKey(key);
            Assert.Same(showers[expected], Assert.Single(app.All<VisualEffect>()));
        }

        // The last key left this one running. After two lifetimes as many particles die as are
        // born, which leaves rate times lifetime: 10 a second living 3 seconds would make 30.
        var shower = showers[1];
        await app.Wait(2 * shower.Lifetime);
        Assert.Equal(shower.Rate * shower.Lifetime, shower.ParticleCount, tolerance: 1.5f);
    }

    [Fact]
    public async Task EverySecondVSpeedsTheGlassesUp()
    {
        await using var app = await Wearing(GildedGlasses.Build);
        var animator = app.All<GlassRoll>().Single().Node.Expect<Animator>();
        var usual = await Progress();
        Assert.True(usual > 0);

        // The first press keeps the usual speed and the second makes it five times as fast.
        // Dividing by the usual progress frees the check from the animation's length.
        foreach (var speed in new[] { 1, 5, 1, 5 })
        {
            await app.PressKey(Key.V);
            Assert.Equal(speed, await Progress() / usual, tolerance: 0.01f);
        }

        async Task<float> Progress()
        {
            var before = animator.Phase;
            await app.Step();
            return animator.Phase - before;
        }
    }

    [Fact]
    public async Task BCyclesThroughTheBallsPatterns()
    {
        await using var app = await Wearing(SilkBall.Build);
        var ball = app.All<FootballCtr>().Single();

        // The first press shows pattern 0, not 1, and one press more than there are patterns comes
        // back to it.
        foreach (var expected in ball.Txture.Append(ball.Txture[0]))
        {
            await app.PressKey(Key.B);
            Assert.Same(expected, ball.m_Material.MainTexture);
        }
    }

    [Fact]
    public async Task VSpreadsThePhoenixAndFoldsItAgain()
    {
        await using var app = await Wearing(PhoenixCrown.Build);
        var crown = app.All<VideoControl>().Single().Node;
        var folded = Pose();
        await app.Wait(1);
        // Without a key the crown must not move by itself, or the later comparisons would prove
        // nothing.
        Assert.Equal(folded, Pose());

        await app.PressKey(Key.V);
        await app.Wait(2);
        Assert.NotEqual(folded, Pose());

        await app.PressKey(Key.V);
        // There is no wait here: the crown is folded by the time the key press is done.
        Assert.Equal(folded, Pose());

        // Parts with a lookat turn by themselves to hang plumb, so they are left out of the
        // comparison.
        List<Matrix4x4> Pose() =>
            [.. crown.OfType<Spatial>().Where(part => part.Get<lookat>() is null).Select(part => part.LocalToWorld)];
    }

    [Fact]
    public async Task PendantsHangPlumbFromATiltedHead()
    {
        await using var app = await Wearing(FoxMask.Build);
        var pendant = (Spatial)app.All<lookat>()[0].Node;
        ((Spatial)pendant.Parent!.Parent!).LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0.4f);
        ((Spatial)pendant.Parent).Rotate(Vector3.UnitX, 30);

        await app.Step();

        // Taking the position away leaves only the turn. The corner stays at (1, 2, 3) only if the
        // turns of both ancestors have been undone.
        var corner = pendant.TransformPoint(new(1, 2, 3)) - pendant.Position;
        Assert.InRange(Vector3.Distance(corner, new(1, 2, 3)), 0, 0.001);
    }

    static async Task<TestApp> Wearing(Template model)
    {
        var app = await TestApp.SignedOut();
        app.Stage.Screen.Root.Add(new Spatial { model() });
        await app.Step();
        return app;
    }
}
