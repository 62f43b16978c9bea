/*
 * Checks that a material's colours reached by name agree with its `color` and `emissionColor`
 * properties, and that an unknown name throws on write and read alike.
 */
namespace Hushfall.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Theory]
    [InlineData("_Color")]
    [InlineData("_EmissionColor")]
    public void NamedColoursSetOnlyTheirOwnProperty(string property)
    {
        var m = new Material();
        // Copied before the write, so the colour that was not named can be shown unchanged.
        var before = (m.color, m.emissionColor);
        var orange = new Color(1f, 0.5f, 0f);

        m.SetColor(property, orange);

        Assert.Equal(orange, m.GetColor(property));
        Assert.Equal(property == "_Color" ? orange : before.color, m.color);
        Assert.Equal(property == "_EmissionColor" ? orange : before.emissionColor, m.emissionColor);
    }

    [Theory]
    [InlineData("_color")]
    [InlineData("_MainColor")]
    [InlineData("")]
    public void UnknownNamesAreRefusedRatherThanIgnored(string property)
    {
        var m = new Material();
        // Assert.Throws wants exactly ArgumentException, so a derived type would fail. Names are
        // case-sensitive: "_color" is refused.
        Assert.Throws<ArgumentException>(() => m.SetColor(property, Color.red));
        Assert.Throws<ArgumentException>(() => m.GetColor(property));
    }
}
