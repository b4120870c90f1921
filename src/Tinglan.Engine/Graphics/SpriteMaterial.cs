namespace Tinglan.Engine.Graphics;

/// <summary>
/// A runtime shader with values for its parameters. It is run in the texture's own coordinates, 0 to 1 from the
/// bottom left corner, and reads the texture as its child shader "_MainTex".
/// </summary>
public sealed class SpriteMaterial(SKRuntimeEffect shader) : IDisposable
{
    readonly SKRuntimeEffectUniforms parameters = new(shader);

    public void Set(string name, float value) => parameters[name] = value;

    public void Set(string name, SKColorF value) => parameters[name] = value;

    public void Dispose() => parameters.Dispose();

    internal SKShader ToShader(SKShader texture, SKMatrix placement)
    {
        using var children = new SKRuntimeEffectChildren(shader) { ["_MainTex"] = texture };
        return shader.ToShader(parameters, children, placement);
    }
}
