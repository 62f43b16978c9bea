using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Scene;

/// The game's two scenes: the loading screen, then the game scene it hands over to.
public static class GameScenes
{
    /// `chapters` builds the chapter list's levels in order; the shipped ones unless given.
    public static void Register(Runtime runtime, GameEnvironment? environment = null, Func<Template[]>? chapters = null)
    {
        GameLayers.Name();
        runtime.Scenes.Register(LoadingScene.Index, "Loading", LoadingScene.Build);
        runtime.Scenes.RegisterInSteps(LoadingManager.GameScene, "Game", () => GameScene.BuildInSteps(environment, chapters));
    }
}
