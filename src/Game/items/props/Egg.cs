using System.Collections;
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// An egg lying about (status PICK), counted in the slot of its `typeItem` when taken, or the nest
/// the eggs go back into (status RELEASE): each placed egg rolls in, and the last one owed reveals
/// the hand key, which slides out of the nest.
public sealed class Egg : Items
{
    private const float RollSeconds = 0.3f, KeySlideSeconds = 1f;
    private static readonly Quaternion Upright = Engine.Rotation.Euler(90f, 0f, 0f);
    private static readonly Vector3 Roll = new(-1.5f, 0f, 0f), KeySlide = new(3f, 0f, 0f);
    private static readonly WaitForSeconds BeforeRoll = new(0.2f);

    /// Revealed when the last egg is placed.
    public GameObject? handKey;

    public override void PickChildBirds() => PickIntoSlot();

    public override void ReleaseEggsBirds() => StartCoroutine(IeSetActiveEggs());

    private IEnumerator IeSetActiveEggs()
    {
        if (!TakeFromSlot(out var slot)) yield break;
        var egg = PlaceUnit(slot, Upright);
        yield return BeforeRoll;
        var t = egg.transform;
        t.TweenMove(t.position + Roll, RollSeconds).OnComplete(() => Land(slot, egg));
    }

    private void Land(TheNumberOfItems slot, GameObject egg)
    {
        slot.quantityToReach -= 1;
        GameObject.Destroy(egg);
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
