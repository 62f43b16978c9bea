using Hushfall.Engine;
using Hushfall.Game.Tests.player;

namespace Hushfall.Game.Tests.props;

/// A chapter in play with kit props built into it and moved under the crosshair, so the real
/// interaction ray finds them by their own models and trigger spheres.
internal sealed class PropWorld : IDisposable
{
    public UseWorld World { get; } = new();
    public GameController Controller => World.Controller;
    public Transform Room => Controller.mapController!.transform;
    public AudioManager Audio => World.Audio;
    public HeadlessHost Host => World.Game.Host;
    public TheNumberOfItems Slot(TypeItem type) => Controller.theNumberOfItems[(int)type];

    /// Moves `item` `distance` metres ahead of the live camera.
    public T InView<T>(T item, float distance = 1.5f) where T : Component
    {
        Assert.True(PointerRay.FromCentre(out var eye, out var ahead), "no camera is live");
        item.transform.position = eye + ahead * distance;
        return item;
    }

    /// Lets the ray find what is in view, then presses use; steps past the use lock afterwards so
    /// the next use counts.
    public void Use()
    {
        World.Use();
        RunFor(0.6);
    }

    public void RunFor(double seconds)
    {
        double end = Host.Runtime.Clock.GameTime + seconds;
        while (Host.Runtime.Clock.GameTime < end) Host.Step();
    }

    public void Dispose() => World.Dispose();
}
