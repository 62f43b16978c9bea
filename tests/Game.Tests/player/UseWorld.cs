using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;
using Hushfall.Game.Tests.ui;

namespace Hushfall.Game.Tests.player;

/// A chapter started from the home panel, with usable things placed in the middle of the view and
/// the analytics events kept.
internal sealed class UseWorld : IDisposable
{
    private readonly IAnalyticsSdk previousSdk = Analytics.Sdk;

    public UseWorld(Action? beforeLoad = null)
    {
        Analytics.Sdk = Events;
        Game = new GameBoot(beforeLoad).Play();
    }

    public GameBoot Game { get; }
    public RecordingAnalytics Events { get; } = new();
    public GameController Controller => Game.Controller;
    public GamePlayUI Hud => Game.Hud;
    public SelectionManager Ray => Hud.Selection;
    public AudioManager Audio => AudioManager.ins!;
    public SaveItemFutile[] Toys => GameManager.ins.dataItemFutile;

    /// A cube with the item behaviour `distance` metres ahead of the live camera, on the chapter.
    public T Place<T>(string name, float distance = 3f, bool renderer = true, string tag = PreConsts.TAG_ITEMS) where T : Items, new()
    {
        Assert.True(PointerRay.FromCentre(out var eye, out var ahead), "no camera is live");
        var go = Child(Controller.mapController!.transform, name, eye + ahead * distance);
        go.tag = tag;
        go.transform.localScale = new Vector3(0.6f);
        if (renderer)
        {
            var mesh = go.AddComponent<MeshRenderer>();
            mesh.mesh = Primitives.Cube;
            mesh.sharedMaterial = new Material(name);
        }
        go.AddComponent<BoxCollider>().isTrigger = true;
        return go.AddComponent<T>();
    }

    public Items Place(string name, StatusItem status, TypeItem type = TypeItem.NONE, TypeButton button = TypeButton.NONE)
    {
        var item = Place<Items>(name);
        item.statusItem = status;
        item.typeItem = type;
        item.typeButton = button;
        return item;
    }

    /// Two leaves 1 m either side of the item that slide apart along x when it opens.
    public Transform[] Leaves(Items door)
    {
        var at = door.transform.position + new Vector3(0f, 0f, 2f);
        door.animMove = [Child(null, "Leaf 0", at - Vector3.UnitX).transform, Child(null, "Leaf 1", at + Vector3.UnitX).transform];
        door.movePosition = MovePosition.MOVEX;
        return door.animMove;
    }

    /// An inactive marker object under `parent` (signs, offers, tutorial arrows).
    public static GameObject Marker(Items parent, string name, bool active = false)
    {
        var go = Child(parent.transform, name, parent.transform.position);
        go.SetActive(active);
        return go;
    }

    /// One frame for the ray to find what is in view, then a press of the use button's action.
    public void Use()
    {
        Game.Host.Step();
        Ray.Shooting();
    }

    /// Effects playing now; a use starts the difference.
    public HashSet<string> PlayingSounds() => Audio.sounds.Where(s => Audio.IsPlaying(s.name)).Select(s => s.name).ToHashSet();

    public void Dispose()
    {
        Analytics.Sdk = previousSdk;
        Game.Dispose();
    }

    private static GameObject Child(Transform? parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        return go;
    }
}
