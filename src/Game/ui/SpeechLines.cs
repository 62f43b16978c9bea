namespace Hushfall.Game;

/// What a caption volume of one kind does: the caption (and the second caption that replaces it
/// later), the voice line, whether the drone rather than the player sets it off, how long after
/// the entry it speaks, and whether it cuts to the volume's camera.
public readonly record struct SpeechLine(
    string Caption, string? Caption2, string? Voice, bool ByDrone = false, float Delay = 0f, bool CutIn = false);

/// The captions the game shows, each with the voice line it is recorded as (the voice-line
/// table's captions are checked against these).
public static class SpeechLines
{
    /// What items remark themselves, outside the caption volumes, by voice line.
    public static IReadOnlyDictionary<string, string> Remarks { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["map1VoiceC8"] = "WOW... I CLEANED IT UP, DIDN'T I ?",
        ["map1VoiceC9"] = "I DID IT ! NOW, WHAT IS MY REWARD ?",
        ["map1VoiceC10"] = "NO WAY ! WHERE COULD IT BE LEFT?",
        ["map1VoiceC14"] = "OMG...THIS ISN'T A LIVING CREATURE, IS IT?",
        ["map1VoiceC5"] = "HA...CAN REACH THINGS ON HIGH WITH THIS DRONE",
        ["voiceCharacter2"] = "A RECESS IN THE WALL... AND SOMETHING INSIDE.",
        ["voiceCharacter10"] = "THERE IS NOTHING SUGGESTIVE HERE. IS THERE ANY OTHER WAY?",
        ["voiceCharacter4"] = "THE ROCKET ? I HAVE TO SHOOT SOME MONSTER AGAIN ?",
        ["voiceCharacter6"] = "AS MUCH AS POSSIBLE. LOOKS LIKE IT WILL BE A HARD-CORE MONSTER !",
        ["voiceCharacter3"] = "THIS ITEM CAN HELP THE DRONE'S CAMERA SEE MORE CLEARLY.THAT GOOD !",
        ["map1VoiceC2"] = "FIND 2 BATTERIES FOR REMOTE",
        ["map1VoiceC3"] = "THE LAST ONE AND CAN START PLAY.WHERE ARE YOU, LITTLE BATTERY ?",
        ["voiceCharacter1"] = "HMM.. A CUBE, HAVE WHEEL AND RAIL. SO IT CAN MOVE ! THE ONES ABOVE... CAN I USE A DRONE TO PUSH IT?",
        ["voiceCharacter5"] = "WHO THAT ?",
        ["voiceCharacter8"] = "THE WIND CAN AFFECT MY JUMPING.NEED TO WAIT FOR THE WIND TO STOP SO THAT I DON'T JUMP IN THE WRONG PLACE.",
    };

    /// The caption recorded as `voice`.
    public static string Remark(string voice) =>
        Remarks.TryGetValue(voice, out var caption) ? caption : throw new ArgumentException($"no remark is recorded as '{voice}'", nameof(voice));

    /// The line of `kind`; null for `NONE`, which nobody sets off.
    public static SpeechLine? Of(Speech kind) => kind switch
    {
        Speech.TEXT_SPEECH_ThisplaceistoobigIneedsupportDroneforexample =>
            new("THIS PLACE IS TOO BIG, I NEED SUPPORT. DRONE FOR EXAMPLE !", null, "map1VoiceC1"),
        Speech.TEXT_SPEECH_LOOKSLIKEITSNECESSARYTOUSEADRONEWITHTHISTHING =>
            new("LOOKS LIKE IT'S NECESSARY TO USE A DRONE WITH THIS THING", null, "map1VoiceC4", CutIn: true),
        Speech.TEXT_SPEECH_THISPLACENEEDSTOBECLEANED =>
            new("THIS PLACE NEEDS TO BE CLEANED", null, "map1VoiceC6"),
        Speech.TEXT_SPEECH_THOSECRAYONSNEEDTOBEPUTINHERE =>
            new("THOSE CRAYONS NEED TO BE PUT IN HERE", null, "map1VoiceC7"),
        Speech.TEXT_SPEECH_ICANTFLYANDSOMETHINGMUSTBEHERE =>
            new("I CAN'T FLY, AND SOMETHING MUST BE HERE.", null, "map1VoiceC11"),
        Speech.TEXT_SPEECH_WHATASTRANGEDESIGNNEEDDRONETOUSEELEVATOR =>
            new("WHAT A STRANGE DESIGN ! NEED DRONE TO USE ELEVATOR.", null, "map1VoiceC12", CutIn: true),
        Speech.TEXT_SPEECH_THERESSOMETHINGINSIDEANDTHISGLASSISFRAGILE =>
            new("THERE'S SOMETHING INSIDE, AND THIS GLASS IS FRAGILE", null, "map1VoiceC13", CutIn: true),
        // Captioned only: this remark is never voiced.
        Speech.TEXT_SPEECH_OMGTHISISNTALIVINGCREATUREISIT =>
            new(Remark("map1VoiceC14"), null, null),
        Speech.TEXT_SPEECH_THISPLACEISSOEMPTYTHEREMUSTBESOMETHINGUSEFUL =>
            new("THIS PLACE IS SO EMPTY, THERE MUST BE SOMETHING USEFUL", null, "map1VoiceC15"),
        Speech.TEXT_SPEECH_GRUMOKDRONEINTOAIRENTTHATMEANSTHEDRONECANFLYINTO =>
            new("GRUMOK DRONE INTO AIR-VENT ? THAT MEANS... THE DRONE CAN FLY INTO ..", null, "voiceCharacter7", ByDrone: true),
        Speech.TEXT_SPEECH_HIDEANDSEEKISITRELATEDOTHESOUNDJUSTNOWINTHEVENT =>
            new("HIDE AND SEEK ? IS IT RELATED TO THE SOUND JUST NOW IN THE VENT?", null, "voiceCharacter9"),
        // The drone has to be looking at the numbers before the player remarks on them.
        Speech.TEXT_SPEECH_THECOLOREDNUMBERSISTHISTHEORDEROFCOLOR =>
            new("THE COLORED NUMBERS... 1 2 3 4... IS THIS THE ORDER OF COLORS?", null, "voiceCharacter11", ByDrone: true, Delay: 2f),
        Speech.TEXT_SPEECH_CANNONANDROCKET =>
            new("CANNON AND ROCKET... I KNOW HOW TO USE IT. BUT THIS MONSTER... IS TURTLE OR GECKO... OR BOTH ?",
                "USE YOUR TONGUE TO HIT THE CANNON, WEIRD! AND HAD TO SHOOT MANY TIMES TO HANDLE IT, SO HARD !", "voiceCharacter12"),
        _ => null,
    };
}
