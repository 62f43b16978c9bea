namespace Hushfall.Game.Props;

/// A phone left lying about.
public sealed class Phone : InertPickup { }
