namespace Vorrigan.Engine.Core;

/// <summary>Orders a behaviour within every lifecycle stage: lower values run first, the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
