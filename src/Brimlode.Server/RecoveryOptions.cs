using Brimlode.Backend.Rules;

namespace Brimlode.Server;

/// <summary>
/// Recovery codes: the secret they are made from ("Recovery:Secret", or the BRIMLODE_RECOVERY_SECRET variable; no
/// secret, no codes) and how many codes one address may try in a window before it must wait.
/// </summary>
public sealed class RecoveryOptions
{
    public const string SecretVariable = "BRIMLODE_RECOVERY_SECRET";

    /// <summary>Never logged or sent; null when none is set.</summary>
    public string Secret { get; init; }
    public int AttemptsPerWindow { get; init; } = 5;
    public TimeSpan Window { get; init; } = TimeSpan.FromMinutes(15);

    public static RecoveryOptions From(IConfiguration configuration)
    {
        var section = configuration.GetSection("Recovery");
        var secret = section["Secret"];
        if (string.IsNullOrWhiteSpace(secret)) secret = Environment.GetEnvironmentVariable(SecretVariable);
        if (string.IsNullOrWhiteSpace(secret)) secret = null;
        else if (secret.Length < RecoveryCodes.MinSecretLength)
            throw new InvalidOperationException($"The recovery secret must be at least {RecoveryCodes.MinSecretLength} characters long.");
        var attempts = section.GetValue("AttemptsPerWindow", 5);
        var minutes = section.GetValue("WindowMinutes", 15);
        if (attempts <= 0 || minutes <= 0) throw new InvalidOperationException("Recovery:AttemptsPerWindow and Recovery:WindowMinutes must be positive whole numbers.");
        return new RecoveryOptions { Secret = secret, AttemptsPerWindow = attempts, Window = TimeSpan.FromMinutes(minutes) };
    }
}
