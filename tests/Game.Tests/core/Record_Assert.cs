/*
 * Compares two records of one type field by field through reflection, arrays by shape and then by
 * cell, and fails at the first field that differs.
 */
using System.Reflection;

namespace Difframa.Game.Tests.core;

internal static class Record_Assert
{
    // Every instance field, private ones included, so a field added later is compared too.
    public static void Equal_fields<T>(T expected, T actual) where T : class
    {
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            object? e = field.GetValue(expected);
            object? a = field.GetValue(actual);
            if (e is Array ea && a is Array aa)
            {
                // The shape is checked first because Cast flattens the cells: a 2x3 and a 3x2
                // array holding the same sequence would otherwise count as equal.
                Assert.True(Same_shape(ea, aa), $"{field.Name}: shape differs");
                Assert.True(ea.Cast<object>().SequenceEqual(aa.Cast<object>()), $"{field.Name}: cells differ");
            }
            else
            {
                Assert.True(Equals(e, a), $"{field.Name}: expected {e}, got {a}");
            }
        }
    }

    private static bool Same_shape(Array a, Array b) =>
        a.Rank == b.Rank && Enumerable.Range(0, a.Rank).All(d => a.GetLength(d) == b.GetLength(d));
}
