using System.Reflection;
using Xunit.Sdk;

namespace Drovana.Engine.Tests.Storage;

/// <summary>A theory row about file permissions: root reads and writes past them, so the row is skipped, with that
/// reason, when the tests run as root.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class UnlessRootAttribute(params object[] row) : DataAttribute
{
    public override string? Skip
    {
        get => Environment.IsPrivilegedProcess ? "running as root, which file permissions do not stop" : null;
        set => throw new NotSupportedException();
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [row];
}
