using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Props;

/// A crayon on the floor (status PICK) or the box the crayons go into (status RELEASE). Both count
/// in the slot of their `typeItem`; a crayon's `id` is its colour in that slot's variants.
public sealed class Pencils : Items
{
    private const string LandedSound = "DropItem";
    private const float RollSeconds = 1f;
    private const float DropSeconds = 0.5f;
    private static readonly Quaternion LyingDown = Engine.Rotation.Euler(0f, 0f, 90f);
    private static readonly Vector3 Roll = new(0f, 0f, -6f);
    private static readonly Vector3 Drop = new(0f, -5f, 0f);

    public override void PickUpPencils() => PickIntoSlot().parameter![id].numberPara += 1;

    public override void ReleasePencils()
    {
        // One crayon in flight at a time.
        if (!TakeFromSlot(out var slot)) return;
        var crayon = Place(slot);
        var t = crayon.transform;
        t.TweenMove(t.position + Roll, RollSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
            t.TweenMove(t.position + Drop, DropSeconds).SetEase(Ease.Linear).OnComplete(() => Land(slot, crayon)));
    }

    // Tinted with the first colour still held.
    private GameObject Place(TheNumberOfItems slot)
    {
        var crayon = PlaceUnit(slot, LyingDown);
        var indicator = crayon.GetComponent<Items>()?.changeColorElevator;
        if (indicator != null && TakeColour(slot.parameter, out var colour)) indicator.sharedMaterial.color = colour;
        return crayon;
    }

    /// The first colour still held gives its tint and loses a unit; none held leaves the template's.
    private static bool TakeColour(Parameter[]? variants, out Color colour)
    {
        foreach (var variant in variants ?? Array.Empty<Parameter>())
        {
            if (variant.numberPara <= 0) continue;
            variant.numberPara -= 1;
            colour = variant.color;
            return true;
        }
        colour = default;
        return false;
    }

    private void Land(TheNumberOfItems slot, GameObject crayon)
    {
        Sound(LandedSound);
        slot.quantityToReach -= 1;
        GameObject.Destroy(crayon);
        // The box closes for good once it has every crayon it is owed.
        if (boxCollider != null) boxCollider.enabled = slot.quantityToReach > 0;
    }
}
