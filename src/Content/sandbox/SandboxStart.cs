using System.Collections;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Sandbox;

/// Puts the test rooms in place of every chapter and enters them as the home panel's play does,
/// so they open without a menu or the intro.
public sealed class SandboxStart : Behaviour
{
    public Template rooms = null!;

    protected override void Start() => StartCoroutine(PlayRooms());

    // A frame late: the screens show the home panel in their own first frame.
    private IEnumerator PlayRooms()
    {
        yield return null;
        foreach (var chapter in GameManager.ins.map) chapter.mapTemplate = rooms;
        UIManager.ins.homeUI.EnterStoredChapter();
        GameObject.Destroy(gameObject);
    }
}
