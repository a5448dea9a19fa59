using Brimlode.Backend;

namespace Brimlode.Server.Tests.Support;

public static class Refusal
{
    /// <summary>The call is refused with this kind of error and a message that says something.</summary>
    public static async Task AssertAsync(BackendError error, Func<Task> call)
    {
        var refused = await Assert.ThrowsAsync<BackendException>(call);
        Assert.Equal(error, refused.Error);
        Assert.False(string.IsNullOrWhiteSpace(refused.Message));
    }
}
