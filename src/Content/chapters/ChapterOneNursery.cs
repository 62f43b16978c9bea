using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Content.Scene;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterOnePlan;

namespace Hushfall.Content.Chapters;

/// The nursery, the chapter's first mission: five crayons strewn about go into the crayon box,
/// and the scanner by the north door checks them and drops the key card for that door. A video
/// offer stands in for a crayon the player cannot find.
public static class ChapterOneNursery
{
    /// Item-offer mission of the crayon counter; its pick-ups are the chapter's first item condition.
    private const int CrayonMission = (int)TypeItem.PENCILS;
    private const int ScannerKey = 2, RewardKeyCard = 3;

    /// Returns the crayons, in colour order, for the chapter's item condition.
    public static GameObject[] Build(Transform at)
    {
        var room = ChapterOnePlan.Nursery;
        var colours = Catalogue.Counters()[(int)TypeItem.PENCILS].parameter!;
        var crayons = Crayons.Select((p, i) => Named(KitPickups.Crayon(at, p, colours[i].idPara, colours[i].color).gameObject, $"Crayon {i}")).ToArray();
        KitPickups.CrayonBox(at, CrayonBox);
        var scanner = KitReaders.CrayonScanner(at, Scanner, 0f, ScannerKey, 5, 1.6f);
        var card = KitPickups.KeyCard(at, Vector3.Zero, RewardKeyCard);
        card.gameObject.name = "Scanner Key Card";
        RideOnReward(card, scanner.animMove[0]);
        ChapterOneDoors.KeyDoor(at, "Nursery Door", room, RewardKeyCard).checkAnalytics = CheckAnalytics.CLICKCOLORCARD1MAP1;

        var mess = new List<GameObject>
        {
            LevelKit.Block(at, "Torn Paper", new Vector3(-3f, 0.01f, 66f), new Vector3(0.5f, 0.02f, 0.4f), KitSurfaces.Paint(new Color(0.8f, 0.78f, 0.7f)), solid: false),
            LevelKit.Block(at, "Spilt Paint", new Vector3(2f, 0.01f, 70f), new Vector3(1.4f, 0.02f, 0.9f), KitSurfaces.Paint(new Color(0.5f, 0.1f, 0.12f)), solid: false),
        };
        foreach (var m in mess) m.GetComponent<MeshRenderer>()!.isStatic = false;
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_THISPLACENEEDSTOBECLEANED,
            new Vector3(0f, 2f, room.Z0 + 1.5f), new Vector3(2f * room.HalfWidth, 4f, 1.5f), mess);
        CaptionVolumes.Caption(at, Speech.TEXT_SPEECH_THOSECRAYONSNEEDTOBEPUTINHERE,
            CrayonBox + new Vector3(0f, 2f, 2f), new Vector3(3f, 4f, 2f));
        KitVolumes.ItemOffer(at, new Vector3(0f, 2f, 72f), new Vector3(2f * room.HalfWidth, 4f, 1.5f), CrayonMission, 0);

        ChapterOneProps.Toy(at, Toys[3], 3);
        KitEffects.Television(at, new Vector3(-7f, 0f, 76f), 150f);
        KitEffects.TurningSign(at, new Vector3(0f, 4.8f, 70f), new Vector2(2f, 0.8f), new Color(0.9f, 0.5f, 0.6f));
        ChapterOneProps.Sign(at, "Nursery Sign", "NURSERY", new Vector3(0f, DoorHeight + 0.6f, room.Z0 + WallFace), 0.4f, 180f);
        LevelKit.CeilingLamp(at, new Vector3(-4f, Height - 0.4f, 68f), new Color(1f, 0.7f, 0.75f), 14f, 15f);
        LevelKit.CeilingLamp(at, new Vector3(4f, Height - 0.4f, 74f), new Color(1f, 0.7f, 0.75f), 14f, 15f);
        LevelKit.CeilingLamp(at, new Vector3(Scanner.X, Height - 0.4f, Scanner.Z - 2f), new Color(0.6f, 0.85f, 1f), 8f, 10f);
        return crayons;
    }

    private static GameObject Named(GameObject go, string name)
    {
        go.name = name;
        return go;
    }

    // The card lies on the block the scanner drops, so it falls out with it. Its size is kept in
    // metres under the block's scale.
    private static void RideOnReward(Items card, Transform reward)
    {
        var size = card.transform.localScale;
        var t = card.transform;
        t.SetParent(reward, false);
        t.localScale = size / reward.localScale;
        t.localPosition = new Vector3(0f, 0.5f + size.Z / reward.localScale.Y, 0f);
    }
}
