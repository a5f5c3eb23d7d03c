using System.Diagnostics.CodeAnalysis;

namespace HXPlugin;

/// <summary>Small stateless helpers on lists, texts, items, vectors and scene objects.</summary>
public static partial class ExtensionMethods
{
    private const int MaxDistinctDraws = 100;

    /// <summary>The element, or the type's empty value when there is none at that index.</summary>
    public static T? GetSafe<T>(this IReadOnlyList<T>? list, int Index) =>
        list is not null && Index >= 0 && Index < list.Count ? list[Index] : default;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? list) =>
        list is null || list.Count == 0;

    public static T? Random<T>(this IReadOnlyList<T>? ChooseFrom) =>
        ChooseFrom.IsNullOrEmpty() ? default : ChooseFrom[Rng.Range(0, ChooseFrom.Count)];

    /// <summary>Distinct numbers from Min up to but not including Max. There may be fewer: it stops at 100 draws.</summary>
    public static List<int> RndNums(int Min, int Max, int Amount)
    {
        long available = (long)Max - Min;
        if (Amount <= 0 || Amount > available)
            return [];
        if (Amount == available)
            return [.. Enumerable.Range(Min, Amount)];

        List<int> numbers = [];
        for (int draws = 0; draws < MaxDistinctDraws && numbers.Count < Amount; draws++)
        {
            int number = Rng.Range(Min, Max);
            if (!numbers.Contains(number))
                numbers.Add(number);
        }

        return numbers;
    }

    /// <summary>A number near this one, and never below 1.</summary>
    public static int RandomNear(this int Value, int Delta) => Rng.Range(Math.Max(Value - Delta, 1), Math.Max(Value + Delta, 2));
}
