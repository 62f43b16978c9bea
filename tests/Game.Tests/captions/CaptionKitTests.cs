/*
 * Checks the builder of caption volumes: it must reject a camera that does not suit the remark,
 * and set up a valid cut-in camera correctly. Each test makes its own host and an empty room to
 * build in.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.captions;

public class CaptionKitTests
{
    private static readonly Vector3 Centre = new(0f, 1f, 0f);
    private static readonly Vector3 Size = new(2f);

    // A cut-in remark without its camera would leave the player staring at their own view with no
    // controls; a camera on any other remark would never be used.
    [Theory]
    [InlineData(Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING, false)]
    [InlineData(Speech.TEXT_SPEECH_THISPLACENEEDSTOBECLEANED, true)]
    [InlineData(Speech.NONE, false)]
    [InlineData(Speech.NONE, true)]
    public void AVolumeAndItsCameraMustSuitTheRemark(Speech kind, bool withCamera)
    {
        using var host = new HeadlessHost();
        var room = new GameObject("Room").transform;

        // The first row lacks a camera it needs and the second has one it cannot use. NONE has
        // nothing to say, so it is refused either way.
        Assert.Throws<ArgumentException>(() => withCamera
            ? CaptionVolumes.Caption(room, kind, Centre, Size, new Vector3(3f, 3f, 3f), Centre)
            : CaptionVolumes.Caption(room, kind, Centre, Size));
    }

    [Fact]
    public void ACutInCameraWaitsSwitchedOffLookingAtItsMark()
    {
        using var host = new HeadlessHost();
        var room = new GameObject("Room").transform;
        var camAt = new Vector3(4f, 3f, -2f);

        var volume = CaptionVolumes.Caption(room, Speech.TEXT_SPEECH_WHATASTRANGEDESIGNNEEDDRONETOUSEELEVATOR, Centre, Size, camAt, Centre);

        var cam = volume.cam!;
        Assert.False(cam.activeSelf);
        Assert.NotNull(cam.GetComponent<Camera>());
        var towardMark = Vector3.Normalize(Centre - camAt);
        // Both vectors have length 1, so their dot product is the cosine of the angle between
        // them; above 0.999 means within about 2.6 degrees.
        Assert.True(Vector3.Dot(cam.transform.forward, towardMark) > 0.999f, $"the camera faces {cam.transform.forward}");
        Assert.True(volume.GetComponent<BoxCollider>()!.isTrigger);
    }
}
