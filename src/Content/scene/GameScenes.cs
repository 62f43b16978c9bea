using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Scene;

/// The game's two scenes: the loading screen, then the game scene it hands over to.
public static class GameScenes
{
    public static void Register(Runtime runtime, GameEnvironment? environment = null)
    {
        GameLayers.Name();
        runtime.Scenes.Register(LoadingScene.Index, "Loading", LoadingScene.Build);
        runtime.Scenes.Register(LoadingManager.GameScene, "Game", () => GameScene.Build(environment));
    }
}
