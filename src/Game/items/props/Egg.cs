using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// An egg lying about (status PICK), counted in the slot of its `typeItem` when taken, or the nest
/// the eggs go back into (status RELEASE): each placed egg rolls into its place in the nest and
/// stays there, and the last one owed reveals the hand key, which slides out of the nest.
public sealed class Egg : Items
{
    private const float RollSeconds = 0.3f, KeySlideSeconds = 1f;
    private static readonly Quaternion Upright = Engine.Rotation.Euler(90f, 0f, 0f);
    private static readonly Vector3 KeySlide = new(3f, 0f, 0f);
    private static readonly WaitForSeconds BeforeRoll = new(0.2f);

    /// Revealed when the last egg is placed.
    public GameObject? handKey;
    /// Where the placed eggs come to lie, from the receptacle, one each in turn (round again past
    /// the last); a nest shows the eggs it was given back.
    public Vector3[] restSpots = [new(-1.25f, 0f, 0f)];

    private int placed;

    public override void PickChildBirds() => PickIntoSlot();

    public override void ReleaseEggsBirds() => StartCoroutine(IeSetActiveEggs());

    private IEnumerator IeSetActiveEggs()
    {
        if (!TakeFromSlot(out var slot)) yield break;
        var egg = PlaceUnit(slot, Upright);
        var spot = transform.position + restSpots[placed++ % restSpots.Length];
        yield return BeforeRoll;
        egg.transform.TweenMove(spot, RollSeconds).OnComplete(() => Land(slot));
    }

    private void Land(TheNumberOfItems slot)
    {
        slot.quantityToReach -= 1;
        if (boxCollider != null) boxCollider.enabled = true;
        if (slot.quantityToReach != 0) return;
        DisableBox();
        setAciveObj?.SetActive(false);
        GameController.ins.showRewards = true;
        Sound("CollectKey");
        if (handKey == null) return;
        handKey.SetActive(true);
        var key = handKey.transform;
        key.TweenMove(key.position + KeySlide, KeySlideSeconds);
    }
}
