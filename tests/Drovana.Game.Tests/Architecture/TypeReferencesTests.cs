/*
 * Checks TypeReferences against this test assembly itself. Referrer uses each of the small By…
 * types below in the way its name tells, and the theory expects a pair from Referrer to each of
 * them. The second test covers the opposite case, a type that uses none of its neighbours.
 */
namespace Drovana.Game.Tests.Architecture;

public class TypeReferencesTests
{
    /// <summary>
    /// Pairs hold full names while nameof gives the short one, so this prefix must equal the
    /// namespace above.
    /// </summary>
    private const string Ns = "Drovana.Game.Tests.Architecture.";

    /// <summary>
    /// The names are plain strings: renaming a By… type means changing its entry here too.
    /// </summary>
    [Theory]
    [InlineData("ByBase")]
    [InlineData("ByInterface")]
    [InlineData("ByConstraint")]
    [InlineData("ByAttribute")]
    [InlineData("ByField")]
    [InlineData("ByGenericArgument")]
    [InlineData("ByReturn")]
    [InlineData("ByParameter")]
    [InlineData("ByLocal")]
    [InlineData("ByConstruction")]
    [InlineData("ByStaticCall")]
    [InlineData("ByCast")]
    [InlineData("ByClosure")]
    [InlineData("ByIterator")]
    public void Each_way_a_type_names_another_is_found(string referenced)
    {
        var pairs = TypeReferences.Of(typeof(TypeReferencesTests).Assembly.Location);
        Assert.Contains((Ns + nameof(Referrer), Ns + referenced), pairs);
    }

    [Fact]
    public void A_type_that_names_nothing_of_its_assembly_has_no_pairs()
    {
        // ByConstruction has just an int property and the base type object, both from outside this
        // assembly, so it may not appear as a From.
        var pairs = TypeReferences.Of(typeof(TypeReferencesTests).Assembly.Location);
        Assert.DoesNotContain(pairs, p => p.From == Ns + nameof(ByConstruction));
    }
}

public class ByBase;
public interface ByInterface;
public interface ByConstraint;
[AttributeUsage(AttributeTargets.All)] public sealed class ByAttribute : Attribute;
public sealed class ByField;
public sealed class ByGenericArgument;
public sealed class ByReturn;
public sealed class ByParameter;
public sealed class ByLocal { public int Value; }
public sealed class ByConstruction { public int Value => 1; }
public static class ByStaticCall { public static int Get() => 2; }
public sealed class ByCast;
/// <summary>
/// Value is a property here and in ByIterator because a const would be copied into the reader,
/// leaving no token to find.
/// </summary>
public sealed class ByClosure { public static int Value => 3; }
public sealed class ByIterator { public static int Value => 4; }

[ByAttribute]
public sealed class Referrer : ByBase, ByInterface
{
    public ByField? Field;
    private readonly List<ByGenericArgument> list = [];

    public static void Constrained<T>() where T : ByConstraint { }

    public ByReturn? Returned() => null;

    public int Taken(ByParameter? p) => p is null ? Field is null ? list.Count : 0 : 1;

    /// <summary>
    /// The lambda's body is compiled into a nested class, so ByClosure is found only because nested
    /// types count as Referrer. The as test leaves a type token for ByCast.
    /// </summary>
    public int Body(object o)
    {
        ByLocal local = new() { Value = 0 };
        Func<int> closure = () => ByClosure.Value;
        return new ByConstruction().Value + ByStaticCall.Get() + (o as ByCast is null ? 0 : 1) + closure() + local.Value;
    }

    /// <summary>
    /// The yield moves this body into a nested state machine, where the use of ByIterator is found.
    /// </summary>
    public IEnumerable<int> Iterate()
    {
        yield return ByIterator.Value;
    }
}
