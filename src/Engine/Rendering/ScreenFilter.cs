namespace Hushfall.Engine;

public enum ScreenFilterKind
{
    /// Big glowing pixels on a dark grid, like an LED panel.
    LedScreen,
    /// Scanlines, noise, a vignette and a little colour bleed.
    OldTv,
}

/// A look laid over the whole 3D view while enabled.
public sealed class ScreenFilter : Behaviour
{
    public ScreenFilterKind kind { get; set; }

    protected internal override void OnEnable() => RenderWorld.Current.Join(this);
    protected internal override void OnDisable() => RenderWorld.Current.Leave(this);
}
