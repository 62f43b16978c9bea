namespace Hushfall.Game;

/// What the two win panels do when shown: menu music, their light, the win event and sound.
internal static class ChapterEndScreen
{
    public static void Enter(UIControl panel)
    {
        var audio = AudioManager.ins;
        if (audio != null)
        {
            audio.StopAllSound();
            audio.StopAllSoundSpeech();
            audio.StopBackGroundIngame();
            audio.PlayBackGround();
            audio.sourceBackGroundIngame.mute = false;
        }
        ScreenSteps.ShowOverlay(panel);
        ScreenSteps.LogChapterEvent(PreConsts.FB_WIN_LEVEL + "00");
        audio?.PlayOther("WinScreen");
    }
}
