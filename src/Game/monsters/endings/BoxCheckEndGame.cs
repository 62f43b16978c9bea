using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game;

/// The other way out: the player is stood at the fixed viewpoint to watch a short closing scene,
/// and the chapter is won 15 s after entering. The end cover falls over the scene's last seconds:
/// it is black, so shown on entry it hid the scene it ends.
public class BoxCheckEndGame : Behaviour
{
    public const float SceneSeconds = 15f, CoverSeconds = 4f;
    /// The viewpoint, in world metres on the ground, and the look from it: pitch 10°, yaw 90°. It
    /// stands near the lookout's parapet: further back, half the view was the lookout's floor.
    public static readonly Vector2 Viewpoint = new(18f, -127f);
    public static readonly Vector2 ViewpointLook = new(10f, 90f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PreConsts.TAG_PLAYER)) StartCoroutine(IEEndGame());
    }

    private IEnumerator IEEndGame()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.enabled = false;
        MonsterSteps.FreezeJoystick();
        if (GameController.ins.CurrentPlayer is { } player)
        {
            player.setCamControl.tempCamTarget = ViewpointLook;
            var at = player.transform.position;
            player.transform.position = new Vector3(Viewpoint.X, at.Y, Viewpoint.Y);
        }
        MonsterSteps.StopStepSound();
        yield return new WaitForSeconds(SceneSeconds - CoverSeconds);
        UIManager.ins.gamePlay.uIEndGame.SetActive(true);
        yield return new WaitForSeconds(CoverSeconds);
        ChapterCompletion.CompleteChapter();
    }
}
