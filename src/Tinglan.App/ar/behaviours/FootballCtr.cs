/*
 * Puts the texture at count into the material on each press of B and moves count on.
 */
namespace Tinglan.App;

/// <summary>B gives a material the next of its textures.</summary>
sealed class FootballCtr : Component
{
    int count;

    public required Texture2D[] Txture { get; init; }
    public required Material m_Material { get; init; }

    public void ChangeTex(Texture2D t) => m_Material.SetTexture("_BaseMap", t);

    protected override void Update()
    {
        if (Stage.Input.WentDown(Key.B))
        {
            ChangeTex(Txture[count++]);
            Log.Info($"{count}");
        }
        // With three textures count goes 1, 2, 3 and returns to 0 in the same frame, before it can
        // serve as an index.
        if (count == Txture.Length)
            count = 0;
    }
}
