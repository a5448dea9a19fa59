using BenchmarkDotNet.Running;
using Brimlode.Bench;

// "autoplay" runs the seeded bot headless and reports simulated seconds per wall-clock second;
// "backend" loads the game backend server from many clients on loopback; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "autoplay") return HeadlessAutoplay.Run(args[1..]);
if (args.Length > 0 && args[0] == "backend") return await BackendLoad.RunAsync(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
