using System.Collections;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Sandbox;

/// Puts the test rooms in place of every chapter and presses the home panel's play, so they open
/// without a menu.
public sealed class SandboxStart : Behaviour
{
    public Template rooms = null!;

    protected override void Start() => StartCoroutine(PlayRooms());

    // A frame late: the screens show the home panel in their own first frame.
    private IEnumerator PlayRooms()
    {
        yield return null;
        foreach (var chapter in GameManager.ins.map) chapter.mapTemplate = rooms;
        UIManager.ins.homeUI.PlayGame();
        GameObject.Destroy(gameObject);
    }
}
