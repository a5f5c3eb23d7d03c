namespace KT;

/// <summary>Every skill, the colours of their cards, and the weighted draw of an offer.</summary>
public sealed class AllSkillsSO
{
    public List<FSkill> Skills = [];

    /// <summary>A card's corners: top left, top right, bottom left, bottom right.</summary>
    public List<Color> AColors = [], BColors = [], CColors = [], DColors = [];

    private readonly Dictionary<string, FSkill> Table = [];

    /// <summary>Takes random texts out of the caller's list. Every entry has the same odds, whatever its weight.</summary>
    public static List<string> GetRandomFrom(int amount, List<(string? Text, float Weight)>? weightedList)
    {
        var drawn = new List<string>();
        for (int i = 0; i < amount && weightedList is { Count: > 0 }; i++)
        {
            int index = Rng.Range(0, weightedList.Count);
            if (weightedList[index].Text is { Length: > 0 } text)
                drawn.Add(text);
            weightedList.RemoveAt(index);
        }

        return drawn;
    }

    /// <summary>One more than the sum of the weights; the extra chance falls to the first skill.</summary>
    public static int GetTotalWeight(List<FSkill> skills) => 1 + skills.Sum(skill => skill.Weight);

    public static FSkill? GetWeightedSkill(List<FSkill> chooseFrom, int totalWeight, out int skillIndex)
    {
        int roll = Rng.Range(0, totalWeight);
        for (skillIndex = 0; skillIndex < chooseFrom.Count; skillIndex++)
        {
            FSkill skill = chooseFrom[skillIndex];
            if (skill.Weight >= roll)
                return skill;
            roll -= skill.Weight;
        }

        Log.Error("Somethign went wrong in weighted selection!");
        skillIndex = -1;
        return null;
    }

    /// <summary>Builds the lookup from scratch.</summary>
    public void OnLoad()
    {
        Table.Clear();
        foreach (FSkill skill in Skills)
        {
            if (!Table.TryAdd(skill.UID, skill))
                Log.Error($"Duplicated Skill! {skill.UID}");
        }
    }

    public FSkill? Get(string? uid) => string.IsNullOrEmpty(uid) ? null : Table.GetValueOrDefault(uid);

    public FSkill? GetRandom() => Skills.Random();

    /// <summary>An offer of different skills; shorter than asked when too few are open to the hero.</summary>
    /// <inheritdoc cref="GetSkillsForLevel" path="/param"/>
    public List<FSkill> GetRandom(int amount, int level, IReadOnlyDictionary<string, int>? ownedSkills)
    {
        var offer = new List<FSkill>();
        if (amount <= 0)
            return offer;

        List<FSkill> pool = GetSkillsForLevel(level, ownedSkills);
        for (int i = 0; i < amount; i++)
        {
            if (GetWeightedSkill(pool, GetTotalWeight(pool), out int index) is not { } skill)
                continue;
            offer.Add(skill);
            pool.RemoveAt(index);
        }

        return offer;
    }

    /// <param name="level">The hero's level; a negative one unlocks everything.</param>
    /// <param name="ownedSkills">How often the hero has taken each skill.</param>
    public List<FSkill> GetSkillsForLevel(int level, IReadOnlyDictionary<string, int>? ownedSkills)
    {
        var pool = new List<FSkill>();
        foreach (FSkill skill in Skills)
        {
            bool isLocked = level >= 0 && level < skill.UnlockLevel;
            bool isUsedUp = ownedSkills is not null && ownedSkills.TryGetValue(skill.UID, out int taken)
                && taken >= skill.MaxAmount;
            if (isLocked || isUsedUp)
                continue;

            if (skill.Weight == 0)
                Log.Warning($"Skill Weight is ZERO! -> Ignore skill {skill.UID}");
            else
                pool.Add(skill);
        }

        return pool;
    }

    public List<Color> GetColors(FSkill.EType type) => type switch
    {
        FSkill.EType.B => BColors,
        FSkill.EType.C => CColors,
        FSkill.EType.D => DColors,
        _ => AColors,
    };
}
