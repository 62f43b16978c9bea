using Hushfall.Engine;

namespace Hushfall.Game;

/// Widens or narrows a playing view by as much as the player moved the field of view from its
/// default, so the walking view shows the chosen degrees and the drone's keeps its wider look.
public class FieldOfViewOption : Behaviour
{
    public Camera view = null!;
    /// The view's own width at the default option.
    public float designedFieldOfView;

    protected override void LateUpdate() =>
        view.fieldOfView = designedFieldOfView + GameOptions.FieldOfView.Value - GameOptions.DefaultFieldOfView;
}
