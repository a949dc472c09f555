// A named material: which shader draws a sprite and the name of the colour it receives.
namespace Korvane.Platform;

public sealed class Material
{
    public readonly string name;
    /// <summary>The shader's colour input ("_FlashColor" for the flash).</summary>
    public readonly string colorProperty;
    public readonly string shaderSource;

    public Material(string name, string colorProperty, string shaderSource)
    {
        this.name = name;
        this.colorProperty = colorProperty;
        this.shaderSource = shaderSource;
    }
}
