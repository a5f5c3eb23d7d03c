namespace HXPlugin;

/// <summary>Arithmetic on amounts that stops at the ends of the range, so that a fortune never wraps into a debt.</summary>
public static class Amounts
{
    public static int Sum(int a, int b) => int.CreateSaturating((long)a + b);

    public static int Difference(int a, int b) => int.CreateSaturating((long)a - b);

    public static int Product(int a, int b) => int.CreateSaturating((long)a * b);
}
