using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>Small stateless helpers on lists, texts, items, vectors and scene objects.</summary>
public static partial class ExtensionMethods
{
    private const int MaxDistinctDraws = 100;

    /// <summary>The element, or the type's empty value when there is none at that index.</summary>
    public static T? GetSafe<T>(this IReadOnlyList<T>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : default;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) =>
        list is null || list.Count == 0;

    public static T? Random<T>(this IReadOnlyList<T>? chooseFrom) =>
        chooseFrom.IsNullOrEmpty() ? default : chooseFrom[Rng.Range(0, chooseFrom.Count)];

    /// <summary>Distinct numbers from min up to but not including max. There may be fewer: it stops at 100 draws.</summary>
    public static List<int> RndNums(int min, int max, int amount)
    {
        long available = (long)max - min;
        if (amount <= 0 || amount > available)
            return [];
        if (amount == available)
            return [.. Enumerable.Range(min, amount)];

        List<int> numbers = [];
        for (int draws = 0; draws < MaxDistinctDraws && numbers.Count < amount; draws++)
        {
            int number = Rng.Range(min, max);
            if (!numbers.Contains(number))
                numbers.Add(number);
        }

        return numbers;
    }

    /// <summary>A number near this one, and never below 1.</summary>
    public static int RandomNear(this int value, int delta) => Rng.Range(Math.Max(value - delta, 1), Math.Max(value + delta, 2));
}
