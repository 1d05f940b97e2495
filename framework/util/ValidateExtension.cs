namespace Orvo.Util;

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