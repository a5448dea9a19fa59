namespace Brimlode.Game.Data.Chapters;

/// <summary>
/// A loaded content record, or one message naming the file and what is wrong with it, so the battle can show
/// the message and send the player home instead of failing half-way.
/// </summary>
public readonly struct ContentLoadResult<T> where T : class
{
    public readonly T value;
    public readonly string error;

    ContentLoadResult(T value, string error)
    {
        this.value = value;
        this.error = error;
    }

    public bool IsOk => error == null;

    public static ContentLoadResult<T> Ok(T value) => new(value, null);
    public static ContentLoadResult<T> Fail(string error) => new(null, error);
}
