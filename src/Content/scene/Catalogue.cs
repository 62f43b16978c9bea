using Hushfall.Content.Chapters;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Scene;

/// The chapter catalogue, the toy kinds and the item counters the game scene is laid out with.
public static class Catalogue
{
    public const int ToyKinds = 5;
    public const int KeyIds = 5;

    private static readonly string[] ToyNames = ["Star", "Heart", "Block", "Ball", "Bear"];

    private static readonly Color[] CrayonColours =
    [
        new(0.86f, 0.16f, 0.14f), new(0.15f, 0.38f, 0.86f), new(0.18f, 0.7f, 0.26f), new(0.95f, 0.82f, 0.16f), new(0.56f, 0.24f, 0.72f),
    ];

    /// The levels the game ships with, in chapter-list order.
    public static Template[] ShippedChapters() =>
        [ChapterOne.Create(), ChapterTwo.Create(), ChapterThree.Create()];

    /// One record per chapter; each chapter's first mission is what the HUD's item row counts.
    public static Map[] Chapters(IReadOnlyList<Template> levels)
    {
        if (levels.Count != Missions.Length)
            throw new ArgumentException($"the chapter list needs {Missions.Length} levels, got {levels.Count}", nameof(levels));
        return [.. Missions.Select((m, i) => Chapter(m.Name, m.Mission, m.Count, m.Slot, levels[i]))];
    }

    private static readonly (string Name, string Mission, int Count, TypeItem Slot)[] Missions =
    [
        ("Chapter 1: the nursery", "CRAYONS", 5, TypeItem.PENCILS),
        ("Chapter 2: the aquarium", "ROCKETS", 3, TypeItem.ROCKET),
        ("Chapter 3: the aviary", "EGGS", 3, TypeItem.BIRDS),
    ];

    public static SaveItemFutile[] Toys() => [.. Enumerable.Range(0, ToyKinds).Select(i => new SaveItemFutile { id = i })];

    public static ItemFutile[] ToyCounts() => [.. ToyNames.Select(n => new ItemFutile { name = n })];

    public static NumberKey[] Keys() => [.. Enumerable.Range(0, KeyIds).Select(i => new NumberKey { name = $"Key {i}" })];

    /// A slot per TypeItem value; the crayon slot keeps a count per colour, the bird slot counts eggs.
    public static TheNumberOfItems[] Counters() =>
    [
        .. Enum.GetValues<TypeItem>().Select(t => new TheNumberOfItems
        {
            name = t.ToString(),
            itemTemplate = t switch
            {
                TypeItem.PENCILS => KitPickups.PlacedCrayon(CrayonColours[0]),
                TypeItem.BIRDS => KitEggs.PlacedEgg(),
                _ => null,
            },
            parameter = t == TypeItem.PENCILS ? CrayonColours.Select((c, i) => new Parameter { idPara = i, color = c }).ToArray() : null,
        }),
    ];

    // The second mission is the key the chapter's last door asks for; none is counted up front.
    private static Map Chapter(string name, string mission, int count, TypeItem slot, Template template) => new()
    {
        name = name,
        nameCondition1 = mission,
        condition1 = count,
        locationItem = (int)slot,
        nameCondition2 = "KEY",
        condition2 = 0,
        locationItem2 = (int)TypeItem.KEY,
        mapTemplate = template,
    };
}
