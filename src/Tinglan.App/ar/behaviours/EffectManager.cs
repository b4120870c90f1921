/*
 * Keeps one of several effect nodes active and steps to its neighbour on a key press, stopping at
 * either end instead of wrapping round. Start hides them all and then shows the first, so at least
 * one effect is needed.
 */
namespace Tinglan.App;

/// <summary>Shows one of several particle effects; the arrow keys step through them.</summary>
sealed class EffectManager(params Node[] effects) : Component
{
    public Node[] effects { get; } = effects;
    public VisualEffect[] vfxs { get; private set; } = [];
    public int currentEffect { get; private set; }

    protected override void Start()
    {
        foreach (var effect in effects)
            effect.Active = false;
        // Both arrays share one index: vfxs[i] belongs to effects[i].
        vfxs = Array.ConvertAll(effects, effect => effect.Expect<VisualEffect>());
        effects[currentEffect].Active = true;
    }

    protected override void Update()
    {
        if (Stage.Input.WentDown(Key.Left) && currentEffect > 0)
            SwitchTo(currentEffect - 1);
        if (Stage.Input.WentDown(Key.Right) && currentEffect + 1 < effects.Length)
            SwitchTo(currentEffect + 1);
    }

    void SwitchTo(int next)
    {
        // An effect is stopped while its node is still active, and played once its node is active
        // again.
        vfxs[currentEffect].Stop();
        effects[currentEffect].Active = false;
        currentEffect = next;
        effects[next].Active = true;
        vfxs[next].Play();
    }
}
