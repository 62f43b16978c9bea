using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// The trolley's and the bumper's shared moment: what they uncover in the wall, and the remark.
internal static class RecessReveal
{
    public static readonly string Caption = SpeechLines.Remark("voiceCharacter2");

    /// Shows the drone's upgrade unless it is already fitted, and says so; an empty recess (the
    /// upgrade was taken on an earlier attempt) gets no remark about something inside.
    public static void Show(GameObject updateDrone)
    {
        if (Prefs.SAVE_CAMUPDATEDRONE > 0) return;
        updateDrone.SetActive(true);
        UIManager.ins.gamePlay.UpdateTextSpeech(Caption, null);
        AudioManager.ins?.PlayOtherSoundSpeech("voiceCharacter2");
    }
}
