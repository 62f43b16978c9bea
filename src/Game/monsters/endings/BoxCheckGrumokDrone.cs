using Hushfall.Engine;

namespace Hushfall.Game;

/// The drone reaches the figure in the vents: the old figure gives way to the new one and its
/// voice drops to a murmur.
public class BoxCheckGrumokDrone : Behaviour
{
    public const float QuietVoice = 0.15f;

    public GameObject grumokOld = null!;
    public GameObject grumokNew = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PreConsts.TAG_DRONE)) return;
        grumokOld.SetActive(false);
        grumokNew.SetActive(true);
        AudioManager.ins?.SetSound("GrumokVoice", QuietVoice);
        gameObject.SetActive(false);
    }
}
