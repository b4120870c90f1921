namespace Tinglan.App;

/// <summary>Every second release of V makes the animator beside it five times as fast, until the next.</summary>
sealed class GlassRoll : Component
{
    Animator m_Animator = null!;
    bool ctr = true;

    protected override void Start() => m_Animator = Node.Expect<Animator>();

    protected override void Update()
    {
        if (Stage.Input.WentUp(Key.V))
        {
            m_Animator.Speed *= 5;
            ctr = !ctr;
        }
        if (!ctr)
            m_Animator.Speed = 1;
    }
}
