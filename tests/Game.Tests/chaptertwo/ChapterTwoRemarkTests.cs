/*
 * Checks that the drone remark at the bay door is captioned only while the door is still shut,
 * although its trigger volume is used up either way. The door is opened first, if the case asks
 * for it, and only then is the player put into the volume, because entering it spends it.
 */
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.chaptertwo;

/// The second night's remarks say what is there, not what was there before the player changed it.
public class ChapterTwoRemarkTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheBayDoorsDroneRemarkIsSaidOnlyWhileTheDoorIsShut(bool droneOpenedIt, bool said)
    {
        using var game = ChapterTwoGame.Start();
        var map = game.Controller.mapController!;
        var kind = Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING;
        var volume = map.GetComponentsInChildren<BoxDisplaySpeech>().Single(v => v.speech == kind);
        var button = map.GetComponentsInChildren<ButtonDoor>().Single(b => b.gameObject.name == "Bay Door Drone Button");
        if (droneOpenedIt) button.MoveDoor();
        game.Host.StepSeconds(0.2);

        game.Player.transform.position = volume.transform.position with { Y = 0.05f };
        var caption = SpeechLines.Of(kind)!.Value.Caption;
        bool heard = false;
        // The loop stops at the first frame with the caption; in the silent case it runs all 180
        // frames, so a caption that comes late still fails the test.
        for (int i = 0; i < 180 && !heard; i++)
        {
            game.Host.Step();
            heard = game.Hud.textConditions.text == caption;
        }

        Assert.Equal(said, heard);
        Assert.False(volume.GetComponent<BoxCollider>()!.enabled, "the volume is spent either way");
    }
}
