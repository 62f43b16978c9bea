/*
 * Drives a BoxRotationCamera through a booted game and checks which camera is live, which controls
 * are off and what the figure does at set times. Build adds the volume to the running room with
 * the moment a test picks; the test then calls ChangeCam itself or walks the player in. Where
 * timing matters, moments are counted from the Time.time read just before ChangeCam.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Engine.UI;
using Hushfall.Game.Tests.flow;

namespace Hushfall.Game.Tests.player;

/// A camera volume in the greybox room, ahead of the spawn, with its camera and the monster
/// figure it reveals.
public class CutInTests
{
    /// <summary>
    /// The scene owns its game: disposing the record disposes the boot, so each test needs only one
    /// using.
    /// </summary>
    private sealed record Scene(GameBoot Game, BoxRotationCamera Volume, Camera Cam, Animator Figure) : IDisposable
    {
        public CameraRig Rig => Game.Host.Runtime.GetSystem<CameraRig>();
        public Camera PlayerCamera => Game.Player.camTarget.GetComponent<Camera>()!;
        public Button DroneButton => Game.Hud.btnChangeCamDrone.GetComponent<Button>()!;
        public void Dispose() => Game.Dispose();
    }

    private static Scene Build(RotationCam moment)
    {
        // Play has to come first, because the map whose transform is read next is taken to be
        // there.
        var game = new GameBoot().Play();
        var room = game.Controller.mapController!.transform;
        var volume = LevelKit.Volume<BoxRotationCamera>(room, "Cut-in", new Vector3(0f, 2f, 14f), new Vector3(20f, 4f, 1f));
        volume.rotationCam = moment;
        volume.boxCollider = volume.GetComponent<BoxCollider>();
        var cam = LevelKit.Point(room, "Cut-in Camera", new Vector3(5f, 4f, 18f)).gameObject;
        var lens = cam.AddComponent<Camera>();
        // The cut-in camera starts inactive, so the player's view stays live until the volume
        // fires.
        cam.SetActive(false);
        volume.cam = cam;
        var figure = LevelKit.Point(room, "Figure", new Vector3(6f, 0f, 19f)).gameObject.AddComponent<Animator>();
        volume.animGrumokNew = figure;
        return new Scene(game, volume, lens, figure);
    }

    /// <summary>
    /// Here t counts from t0, not from the last stop, so successive calls must go in rising order.
    /// The limit of t + 1 exceeds the longest wait, which is t itself.
    /// </summary>
    private static void StepTo(GameBoot game, float t0, float t) => game.Host.StepUntil(() => Time.time >= t0 + t, t + 1, $"{t} s into the cut-in");

    [Fact]
    public void TheMonsterRunsPastForThreeSecondsThenTheViewBlendsBack()
    {
        using var s = Build(RotationCam.Cam1Map2);
        float t0 = Time.time;
        s.Volume.ChangeCam();
        s.Game.Host.Step();

        Assert.Same(s.Cam, s.Rig.LiveCamera);
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);
        Assert.False(s.Game.Player.camTarget.activeSelf);
        Assert.False(s.Game.Hud.floatingJoystick.gameObject.activeSelf);
        Assert.False(s.DroneButton.enabled);

        // Checked a frame either side of each moment.
        StepTo(s.Game, t0, 0.73f);
        // The figure has not turned at 0.73 s and is at 90° and running by 0.97 s, so the turn
        // must fall between the two.
        Assert.Equal(Quaternion.Identity, s.Figure.transform.localRotation);
        StepTo(s.Game, t0, 0.97f);
        Assert.Equal(90f, s.Figure.transform.localEulerAngles.Y, 0.01f);
        Assert.True(s.Figure.GetBool(PreConsts.ANIM_RUN));

        StepTo(s.Game, t0, 2.97f);
        Assert.Same(s.Cam, s.Rig.LiveCamera);
        // The hand-back at 3 s is not the end: the live camera and the controls change at once,
        // while the picture is still blending.
        StepTo(s.Game, t0, 3.03f);
        Assert.Same(s.PlayerCamera, s.Rig.LiveCamera);
        Assert.True(s.Rig.IsBlending);
        Assert.True(s.Game.Hud.floatingJoystick.gameObject.activeSelf);
        Assert.True(s.DroneButton.enabled);

        // A blend of 0.5 s begun at 3 s ends at 3.5 s, so these two stops bracket it. The blend
        // time is static and must return to 0, or later camera changes would blend too.
        StepTo(s.Game, t0, 3.47f);
        Assert.Equal(0.5f, CameraRig.defaultBlendTime);
        StepTo(s.Game, t0, 3.53f);
        Assert.Equal(0f, CameraRig.defaultBlendTime);
        Assert.False(s.Rig.IsBlending);

        // The figure outlives the cut-in and goes off only between 5.70 and 5.78 s.
        StepTo(s.Game, t0, 5.70f);
        Assert.True(s.Figure.gameObject.activeSelf);
        StepTo(s.Game, t0, 5.78f);
        Assert.False(s.Figure.gameObject.activeSelf);
    }

    [Fact]
    public void TheRemarkIsCaptionedAndVoicedTwoAndAHalfSecondsIn()
    {
        using var s = Build(RotationCam.Cam2Map2);
        float t0 = Time.time;
        s.Volume.ChangeCam();

        const string remark = "THERE IS NOTHING SUGGESTIVE HERE. IS THERE ANY OTHER WAY?";
        StepTo(s.Game, t0, 2.47f);
        Assert.NotEqual(remark, s.Game.Hud.textConditions.text);
        StepTo(s.Game, t0, 2.53f);
        Assert.Equal(remark, s.Game.Hud.textConditions.text);
        Assert.True(s.Game.Hud.panelTextConditions.activeSelf);
        // Single fails on none as well as on two, so exactly one speech source may be playing.
        Assert.Single(AudioManager.ins!.audioSourceSpeech, a => a.isPlaying);
        Assert.Same(s.Cam, s.Rig.LiveCamera);
    }

    [Fact]
    public void AVolumeWithNoMomentDoesNothing()
    {
        using var s = Build(RotationCam.NONE);
        s.Volume.ChangeCam();
        s.Game.Host.StepSeconds(1);

        Assert.Same(s.PlayerCamera, s.Rig.LiveCamera);
        // The box stays on, unlike after a real moment, so the volume has not been spent.
        Assert.True(s.Volume.boxCollider!.enabled);
        Assert.Equal(0f, CameraRig.defaultBlendTime);
    }

    [Fact]
    public void WalkingInFiresItOnceAndItsBoxGoesOff()
    {
        using var s = Build(RotationCam.Cam2Map2);
        // Here the player's own walk sets the volume off, not a direct call to ChangeCam.
        s.Game.HoldStick(Vector2.UnitY);
        s.Game.Host.StepUntil(() => s.Rig.LiveCamera == s.Cam, 2, "the cut-in camera");
        s.Game.ReleaseStick();

        Assert.False(s.Volume.boxCollider!.enabled);
    }

    [Fact]
    public void ALossDuringTheCutInGivesTheRevivedPlayerTheirViewAndControlsBack()
    {
        using var s = Build(RotationCam.Cam1Map2);
        s.Volume.ChangeCam();
        // One second in is well before the hand-back at 3 s, so the revive itself has to restore
        // the view and controls.
        s.Game.Host.StepSeconds(1);
        var killZone = s.Game.Controller.mapController!.GetComponentInChildren<DeadZone>()!;
        // A separate body with the player's tag sets off the kill zone, so the real player need
        // not be moved.
        var fallen = new GameObject("Fallen") { tag = PreConsts.TAG_PLAYER };
        fallen.transform.position = killZone.transform.position;
        fallen.AddComponent<CharacterController>();
        s.Game.Host.StepUntil(() => UIManager.ins.loseUI.gameObject.activeSelf, 1, "the lose panel");
        GameObject.Destroy(fallen);

        s.Game.TapButton(UIManager.ins.loseUI.gameObject, "Button Revive");
        s.Game.Host.Step();

        Assert.Same(s.PlayerCamera, s.Rig.LiveCamera);
        Assert.True(s.Game.Player.camTarget.activeSelf);
        Assert.True(s.DroneButton.enabled);
        Assert.True(s.Game.Hud.floatingJoystick.gameObject.activeSelf);
        // The loss cut the moment short before its own reset at 3.5 s, so the static blend time
        // must have been cleared another way.
        Assert.Equal(0f, CameraRig.defaultBlendTime);
        Assert.False(s.Cam.gameObject.activeSelf);
    }
}
