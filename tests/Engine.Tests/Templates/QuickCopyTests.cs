/*
 * Checks the delegates that QuickCopy.Of makes to carry one member's value from a model to a copy.
 * CopyOf finds the member by name, whatever its access, and passes it on with its type; the result
 * takes the model first and the copy second, or is null where no such delegate is made. Owner and
 * its Base hold one member of each kind that matters, and Owner counts the runs of its Label
 * setter so that needless calls show up.
 */
using System.Reflection;

namespace Emberband.Engine.Tests;

public sealed class QuickCopyTests
{
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    class Base
    {
        protected int inherited;

        public int Inherited => inherited;
    }

    sealed class Owner : Base
    {
        int count;
        string? label;
        readonly int fixedCount = 1;
        static int shared;

        public int Count => count;

        public Vector2 Where { get; set; }

        public string? Label
        {
            get => label;
            set
            {
                // Counts every call, also those that bring the same value, which is what the test
                // of the setter relies on.
                label = value;
                Sets++;
            }
        }

        public string Private { get; private set; } = "";

        public int Sets { get; private set; }

        public static int Shared
        {
            get => shared;
            set => shared = value;
        }

        public int this[int index]
        {
            get => index + fixedCount;
            set { }
        }

        /// <summary>
        /// Writes label straight to its field, so filling a model this way leaves Sets at 0.
        /// </summary>
        public Owner With(int count, int inherited, Vector2 where, string? label, string private_)
        {
            (this.count, this.inherited, Where, this.label, Private) = (count, inherited, where, label, private_);
            return this;
        }
    }

    static Action<object, object>? CopyOf(Type declarer, string name, bool isRequired = false)
    {
        // Single fails the test at once if a name is misspelt or fits several members.
        var member = declarer.GetMember(name, Any).Single();
        var type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        return QuickCopy.Of(member, type, isRequired);
    }

    [Fact]
    public void PrivateFieldsAndPropertiesOfEveryKindAreCopied()
    {
        var model = new Owner().With(7, 3, new Vector2(1, 2), "Woof", "secret");
        var copy = new Owner();

        foreach (
            var (declarer, name) in new[]
            {
                (typeof(Owner), "count"),
                (typeof(Base), "inherited"),
                (typeof(Owner), nameof(Owner.Where)),
                (typeof(Owner), nameof(Owner.Label)),
                (typeof(Owner), nameof(Owner.Private)),
            }
        )
            CopyOf(declarer, name)!(model, copy);

        Assert.Equal(
            (7, 3, new Vector2(1, 2), "Woof", "secret"),
            (copy.Count, copy.Inherited, copy.Where, copy.Label, copy.Private)
        );
    }

    [Fact]
    public void ASetterRunsOnlyWhereTheValuesDifferUnlessTheMemberIsRequired()
    {
        var model = new Owner { Label = "Woof" };
        var copy = new Owner { Label = "Woof" };
        var (optional, required) = (
            CopyOf(typeof(Owner), nameof(Owner.Label))!,
            CopyOf(typeof(Owner), nameof(Owner.Label), isRequired: true)!
        );

        // Both labels were set once by their initialisers. Equal values leave the count at 1, the
        // required copy sets regardless and makes it 2, and the changed label makes it 3.
        optional(model, copy);
        Assert.Equal(1, copy.Sets);
        required(model, copy);
        Assert.Equal(2, copy.Sets);
        model.Label = "Grr";
        optional(model, copy);
        Assert.Equal((3, "Grr"), (copy.Sets, copy.Label));
    }

    [Fact]
    public void MembersThatCannotBeCopiedSoAreLeftToReflection()
    {
        // In turn: a readonly field, a static field, a static property, a property without a
        // setter, and the indexer, which reflection knows as Item and which has no value without
        // an index.
        Assert.Null(CopyOf(typeof(Owner), "fixedCount"));
        Assert.Null(CopyOf(typeof(Owner), "shared"));
        Assert.Null(CopyOf(typeof(Owner), nameof(Owner.Shared)));
        Assert.Null(CopyOf(typeof(Owner), nameof(Owner.Count)));
        Assert.Null(CopyOf(typeof(Owner), "Item"));
    }
}
