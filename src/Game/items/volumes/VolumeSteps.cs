using Hushfall.Engine;

namespace Hushfall.Game;

/// What the chapter's trigger volumes share: switching themselves off, sounds and the HUD's voice.
internal static class VolumeSteps
{
    /// A once-only volume turns its own box off in its first step.
    public static void DisableOwnBox(this Behaviour volume)
    {
        var box = volume.GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
    }

    public static void Sound(string name) => AudioManager.ins?.PlayOther(name);

    public static void Speak(string text, string? voice)
    {
        UIManager.ins.gamePlay.UpdateTextSpeech(text, null);
        if (voice != null) AudioManager.ins?.PlayOtherSoundSpeech(voice);
    }

    public static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var o in objects) o.SetActive(active);
    }
}
