using Hushfall.Game;

namespace Hushfall.Content.Scene;

/// What the program around the game hands to the game scene: the build's settings and where the
/// player's data lives. Without one (tests, tools) the scene runs offline with ads off.
public sealed record GameEnvironment(GameSettings Settings, string DataFolder);
