using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Scripted scenes: a timeline whose cues fire at their times once it is switched on (an
/// animation with events, like any other the game's handlers are bound to), and a set of cut-in
/// views of which one at a time is live.
public static class KitScenes
{
    /// An off object that, once switched on, runs `cues` over `length` seconds, once: it switches
    /// itself off at the end, so its chapter coming back after a loss does not replay it. While it
    /// runs it is a scene: the HUD steps aside and the ad pacing waits.
    public static GameObject Timeline(Transform parent, string name, float length, params (float At, Action Do)[] cues)
    {
        var go = LevelKit.Child(parent, name, default);
        go.SetActive(false);
        go.AddComponent<ScenePlaying>();
        var c = new AnimatorController(name);
        var play = c.AddState("Play", length, loop: false);
        foreach (var (at, act) in cues) play.AddEvent(at, _ => act());
        play.AddEvent(length, _ => go.SetActive(false));
        c.SetDefault("Play");
        go.AddComponent<Animator>().controller = c;
        return go;
    }

    /// Makes `views[index]` the live one and switches the others off; -1 gives the view back.
    public static void Cut(GameObject[] views, int index)
    {
        for (int i = 0; i < views.Length; i++)
            if (i != index) views[i].SetActive(false);
        if (index >= 0) views[index].SetActive(true);
    }

    /// A cut to `views[index]` whose camera then drifts by `drift` over `seconds`, so a held shot
    /// does not sit still.
    public static void CutDrifting(GameObject[] views, int index, Vector3 drift, float seconds)
    {
        Cut(views, index);
        var t = views[index].transform;
        t.TweenMove(t.position + drift, seconds);
    }
}
