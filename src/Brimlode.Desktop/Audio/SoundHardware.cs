namespace Brimlode.Desktop.Audio;

/// <summary>
/// Whether opening a sound device is worth trying. On Linux with no sound card and no sound server the audio
/// library fails anyway, after filling the terminal with ALSA errors; asking first keeps the log to one line.
/// </summary>
public static class SoundHardware
{
    public static bool MayExist(Func<string, string> environment = null, Func<string, bool> exists = null)
    {
        if (!OperatingSystem.IsLinux()) return true;
        environment ??= Environment.GetEnvironmentVariable;
        exists ??= p => File.Exists(p) || Directory.Exists(p);
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        string runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0")))) return true;
        // A sound card shows up as a control device per card.
        for (int i = 0; i < 8; i++)
            if (exists($"/dev/snd/controlC{i}")) return true;
        return false;
    }
}
