using System.Reflection;
using Hushfall.Content.Scene;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.flow;

/// Every behaviour the game defines is put to work by some shipped template: the game scene and
/// its panels, the player, the drone, or a chapter of the catalogue.
public sealed class BehaviourPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hushfall-placement-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// Behaviours no shipped template places, each with the reason it is left out.
    private static readonly Dictionary<Type, string> Unplaced = new()
    {
        // The loading scene's own; it is scene 0, not a template of the game scene.
        [typeof(LoadingManager)] = "lives in the loading scene",
        // A designer's test bar that no shipped screen uses, and a sound volume that does nothing
        // when entered: kept for content that may set them.
        [typeof(CircularFillBar)] = "a designer's test, on no shipped screen",
        [typeof(BoxAudio)] = "reacts to nothing; kept for content",
        // The base every panel derives from; it is placed through them.
        [typeof(UIControl)] = "the panels' base",
        // Pieces whose chapter has not laid them out yet: the sliding corridor's two switches.
        [typeof(SwitchMoveCorridor1)] = "no shipped chapter has the sliding corridor yet",
        [typeof(SwitchMoveCorridor2)] = "no shipped chapter has the sliding corridor yet",
    };

    [Fact]
    public void EveryBehaviourClassOfTheGameIsPlacedInSomeShippedTemplate()
    {
        // With the build's settings, as the desktop starts it, so the services are laid out too.
        using var game = new GameBoot(chapters: Catalogue.ShippedChapters, environment: new GameEnvironment(new GameSettings(), folder));
        game.ReachHome();
        var templates = GameManager.ins.map.Select(m => m.mapTemplate).Append(game.Controller.playerTemplate).Append(game.Controller.droneTemplate);
        foreach (var template in templates) template.Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        // Some things leave their template's tree when they wake (the kangaroo): look at every root.
        var placed = game.Host.Runtime.RootObjects.SelectMany(r => r.GetComponentsInChildren<Behaviour>(includeInactive: true)).Select(b => b.GetType()).ToHashSet();

        var behaviours = typeof(GameController).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(Behaviour).IsAssignableFrom(t) && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() == null);
        var missing = behaviours.Where(t => !placed.Contains(t) && !Unplaced.ContainsKey(t)).Select(t => t.Name).OrderBy(n => n);

        Assert.True(!missing.Any(), "not placed: " + string.Join(", ", missing));
        // The list stays honest: nothing on it is placed after all.
        Assert.Equal([], Unplaced.Keys.Where(placed.Contains).Select(t => t.Name));
    }
}
