using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Sandbox;

/// The game scene with the test rooms in place of every chapter, started at once: what the
/// desktop opens with --sandbox.
public static class SandboxScene
{
    /// Registers the game's scenes with the sandbox standing in for the game scene, and opens it.
    public static void Open(Runtime runtime, GameEnvironment? environment = null)
    {
        GameScenes.Register(runtime, environment);
        runtime.Scenes.Register(LoadingManager.GameScene, "Sandbox", () => Build(environment));
        runtime.Scenes.LoadNow(LoadingManager.GameScene);
    }

    private static void Build(GameEnvironment? environment)
    {
        GameScene.Build(environment);
        new GameObject("Sandbox Start").AddComponent<SandboxStart>().rooms = SandboxRooms.Create("Sandbox");
    }
}
