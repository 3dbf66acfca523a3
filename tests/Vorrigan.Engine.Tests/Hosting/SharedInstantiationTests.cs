/*
 * Checks that SharedInstantiation.Of picks a reference type for each type parameter of a generic
 * method, within its constraints, and returns null when a parameter has to be a value type. The
 * small shape types offer right and wrong candidates, and the methods of Generic each carry a
 * different set of constraints.
 */
using System.Reflection;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Hosting;

public class SharedInstantiationTests
{
    public interface IShape;
    public abstract class AbstractShape : IShape;
    public sealed class Box : AbstractShape;
    /// <summary>
    /// Its private constructor breaks the new() constraint of Made, and AbstractShape cannot be
    /// created, which leaves Box.
    /// </summary>
    public sealed class Lid : AbstractShape { Lid() { } }
    /// <summary>
    /// Implements IShape but is a value type, so it must not be picked for Shaped or Pair.
    /// </summary>
    public struct Ball : IShape;

    static class Generic
    {
        public static void Free<T>() { }
        public static void Shaped<T>() where T : IShape { }
        public static void Made<T>() where T : AbstractShape, new() { }
        public static void Pair<T, U>() where T : class where U : IShape { }
        public static void Valued<T>() where T : struct { }
        /// <summary>
        /// One parameter that must be a value is enough for null, even though T is free.
        /// </summary>
        public static void Mixed<T, U>() where U : struct { }
    }

    [Theory]
    [InlineData(nameof(Generic.Free))]
    [InlineData(nameof(Generic.Shaped))]
    [InlineData(nameof(Generic.Made))]
    [InlineData(nameof(Generic.Pair))]
    public void FindsReferenceTypesTheConstraintsAccept(string name)
    {
        var method = typeof(Generic).GetMethod(name)!;
        var handles = SharedInstantiation.Of(method);
        Assert.NotNull(handles);
        var types = handles.Select(Type.GetTypeFromHandle).ToArray();
        Assert.All(types, t => Assert.False(t!.IsValueType));
        // The constraints are the runtime's to judge: a wrong pick throws here.
        method.MakeGenericMethod(types!);
    }

    [Theory]
    [InlineData(nameof(Generic.Valued))]
    [InlineData(nameof(Generic.Mixed))]
    public void GivesNoneWhenAnArgumentMustBeAValue(string name) =>
        Assert.Null(SharedInstantiation.Of(typeof(Generic).GetMethod(name)!));
}
