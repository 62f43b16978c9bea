namespace Hushfall.Game.Props;

/// A bow tie left lying about.
public sealed class BowTie : InertPickup { }
