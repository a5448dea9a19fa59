using Brimlode.Engine.Core;
using Brimlode.Engine.Physics;

namespace Brimlode.Engine.Tests.Physics;

/// <summary>Writes "enter:other" / "exit:other" into a log shared by the test.</summary>
sealed class TriggerRecorder : Component
{
    public List<string> log;

    public override void OnTriggerEnter(Collider other) => log.Add($"{name} enter:{other.name}");
    public override void OnTriggerExit(Collider other) => log.Add($"{name} exit:{other.name}");
}
