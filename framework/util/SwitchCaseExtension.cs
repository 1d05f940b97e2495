/*
 * Runs one action with an argument chosen by testing a value against a chain of cases. Switch
 * pairs the value with the action, Case tests it and may call the action, and Default calls it if
 * the chain is still open. The state travels in the returned reference: null means a breaking case
 * has matched, so the Case and Default calls after it do nothing.
 */
namespace Orvo.Util;

/// <summary>A switch statement written as a chain of calls; a matching case ends the chain unless told to fall through.</summary>
public static class SwitchCaseExtension
{
    public sealed class SwithCase<TCase, TOther>(TCase value, Action<TOther> action)
    {
        public TCase Value { get; } = value;

        public Action<TOther> Action { get; } = action;
    }

    public static SwithCase<TCase, TOther> Switch<TCase, TOther>(this TCase t, Action<TOther> action) => new(t, action);

    /// <summary>
    /// The selector runs once, here, so the cases compare its result and not the input itself.
    /// </summary>
    public static SwithCase<TCase, TOther> Switch<TInput, TCase, TOther>(this TInput t, Func<TInput, TCase> selector, Action<TOther> action) =>
        new(selector(t), action);

    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(this SwithCase<TCase, TOther>? sc, TCase option, TOther other)
        where TCase : IEquatable<TCase> => sc.Case(option, other, true);

    /// <summary>
    /// Equality is asked of the switched value, so that value must not be null when a case with an
    /// option is tested.
    /// </summary>
    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(this SwithCase<TCase, TOther>? sc, TCase option, TOther other, bool bBreak)
        where TCase : IEquatable<TCase> => sc.Case(v => v.Equals(option), other, bBreak);

    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(this SwithCase<TCase, TOther>? sc, Predicate<TCase> predict, TOther other) =>
        sc.Case(predict, other, true);

    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(this SwithCase<TCase, TOther>? sc, Predicate<TCase> predict, TOther other, bool bBreak)
    {
        if (sc is null)
        {
            return null;
        }

        if (!predict(sc.Value))
        {
            return sc;
        }

        sc.Action(other);
        // Without a break the chain stays open: later cases are still tested, and Default still
        // runs. For the value 5, Case(5, "a", false).Case(6, "b").Default("c") calls the action
        // with "a" and then "c".
        return bBreak ? null : sc;
    }

    public static void Default<TCase, TOther>(this SwithCase<TCase, TOther>? sc, TOther other) => sc?.Action(other);
}
