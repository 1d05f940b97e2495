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

    public static SwithCase<TCase, TOther> Switch<TInput, TCase, TOther>(this TInput t, Func<TInput, TCase> selector, Action<TOther> action) =>
        new(selector(t), action);

    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(this SwithCase<TCase, TOther>? sc, TCase option, TOther other)
        where TCase : IEquatable<TCase> => sc.Case(option, other, true);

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
        return bBreak ? null : sc;
    }

    public static void Default<TCase, TOther>(this SwithCase<TCase, TOther>? sc, TOther other) => sc?.Action(other);
}

/// <summary>Collects the messages of failed checks on a value.</summary>
public static class ValidateExtension
{
    public sealed class ValidateResult<T>(T entity)
    {
        public List<string> Errors { get; set; } = [];

        public T Entity { get; set; } = entity;

        public string[] ErrorsArray => [.. Errors];

        public List<string> ErrorsList => Errors;

        /// <summary>The next check of a chain; an instance method, so that it wins over the extension on any value.</summary>
        public ValidateResult<T> Validate(Predicate<T> predicate, string errorMessage)
        {
            if (!predicate(Entity))
            {
                Errors.Add(errorMessage);
            }

            return this;
        }
    }

    public static ValidateResult<T> Validate<T>(this T target, Predicate<T> predicate, string errorMessage) =>
        new ValidateResult<T>(target).Validate(predicate, errorMessage);

    public static ValidateResult<T> Validate<T>(this ValidateResult<T> result, Predicate<T> predicate, string errorMessage) =>
        result.Validate(predicate, errorMessage);
}