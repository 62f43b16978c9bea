/*
 * Keeps a surface's colours and texture placement as plain mutable values, unchecked and
 * unclamped. The string-keyed accessors read and write the same two colour properties, so both
 * routes agree.
 */
using System.Numerics;

namespace Hushfall.Engine;

/// How a surface looks: base colour times its texture, plus emitted light.
public sealed class Material
{
    /// <summary>
    /// A further named colour needs a case in both SetColor and GetColor, and a place in
    /// UnknownProperty's message.
    /// </summary>
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";

    public Material(string name = "Material") => this.name = name;

    public string name { get; set; }
    public Color color { get; set; } = Color.white;
    public Color emissionColor { get; set; } = Color.black;
    public Texture2D? mainTexture { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// Names match exactly, case included: "_color" throws ArgumentException and leaves both
    /// colours as they were.
    /// </summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty: color = value; break;
            case EmissionColorProperty: emissionColor = value; break;
            default: throw UnknownProperty(property);
        }
    }

    public Color GetColor(string property) => property switch
    {
        ColorProperty => color,
        EmissionColorProperty => emissionColor,
        _ => throw UnknownProperty(property),
    };

    /// <summary>
    /// Returned, not thrown, so that each caller's own throw ends its switch branch.
    /// </summary>
    private static ArgumentException UnknownProperty(string property) =>
        new($"material colour '{property}' is not one of {ColorProperty}, {EmissionColorProperty}", nameof(property));

    public override string ToString() => name;
}
