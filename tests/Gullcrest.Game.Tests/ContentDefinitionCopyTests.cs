/*
 * Checks that a run-time copy of a content definition carries over its content fields and none of
 * its run state. Reflection finds the concrete classes in the game assembly that implement
 * IContentDefinition, and the theory runs once for each. It fills a template with changed values,
 * copies it, then compares loaded fields with the template and the rest with an untouched new
 * object. A newly added kind is covered without an edit here, unless it has a field type that
 * Dirty cannot change.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Gullcrest.Engine.Storage;

namespace Gullcrest.Game.Tests;

/// <summary>
/// Run-time copies of every kind of content definition in the game. The template has every field set to
/// something a run could leave behind; the copy must keep what the content file sets and nothing else.
/// </summary>
public sealed class ContentDefinitionCopyTests
{
    private static readonly Type[] GameTypes = typeof(GameBootstrap).Assembly.GetTypes();

    /// <summary>
    /// The ordinal sort gives the theory cases a stable order that does not depend on reflection or
    /// culture.
    /// </summary>
    private static readonly Type[] Kinds = GameTypes
        .Where(type => typeof(IContentDefinition).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false })
        .OrderBy(type => type.FullName, StringComparer.Ordinal).ToArray();

    public static TheoryData<Type> DefinitionKinds => new(Kinds);

    /// <summary>
    /// Guards the discovery itself: if the filter stopped finding these kinds, the theory would
    /// simply run fewer cases and still pass. Further kinds may exist without failing it.
    /// </summary>
    [Fact]
    public void Items_boosts_crew_skills_and_attributes_are_all_content_definitions() =>
        Assert.Superset(
            new HashSet<string> { "Captain", "CrewMember", "ActiveSkill", "ResetWorld", "PlayerAttributeSumBoost",
                "HoldTapAttributeSumBoost", "ActiveSkillCooldownBoost", "CrewDpsIncrease", "DpsToPlayerAttributeSumCrewSkill", "ClickerAttribute" },
            Kinds.Select(type => type.Name).ToHashSet());

    [Theory]
    [MemberData(nameof(DefinitionKinds))]
    public void A_copy_keeps_what_content_sets_and_starts_every_other_field_as_a_new_object_does(Type kind)
    {
        var fields = InstanceFields(kind).ToArray();
        var loaded = LoadedFields(kind);
        var template = New(kind);
        // Dirty sees each field's starting value so that it can choose a different one. Reflection
        // also reaches private fields, which a copy could leak just as well.
        foreach (var field in fields) field.SetValue(template, Dirty(field.FieldType, field.GetValue(template), field));
        var fresh = New(kind);

        var copy = ((IContentDefinition)template).CreateRunTimeCopy();

        Assert.IsType(kind, copy);
        // With no loaded fields the carry-over check below would never run, so a kind without
        // content members fails here.
        Assert.NotEmpty(loaded);
        foreach (var field in fields)
        {
            var inTemplate = field.GetValue(template);
            var inCopy = field.GetValue(copy);
            var where = $"{kind.Name}.{field.Name}";
            if (!loaded.Contains(field))
                AssertFresh(field.GetValue(fresh), inTemplate, inCopy, where);
            else if (inTemplate is IContentDefinition)
            {
                // A nested definition holds run state too, so sharing it would let a run write
                // into the template. Only its identity and type are checked here, as its own kind
                // has its own case.
                Assert.False(ReferenceEquals(inTemplate, inCopy), $"{where} is shared with the template; it needs a copy of its own.");
                Assert.IsType(inTemplate.GetType(), inCopy);
            }
            else
                Assert.True(Equals(inTemplate, inCopy), $"{where} set by content was not carried over.");
        }
    }

    /// <summary>
    /// Values and strings are compared by content. Other objects, such as two new lists, are seldom
    /// equal to each other, so for them it is enough that the copy has the same type and is not the
    /// template's instance.
    /// </summary>
    private static void AssertFresh(object? inNewObject, object? inTemplate, object? inCopy, string where)
    {
        if (inNewObject == null)
            Assert.True(inCopy == null, $"{where} should start empty but came over from the template.");
        else if (inNewObject.GetType().IsValueType || inNewObject is string)
            Assert.True(Equals(inNewObject, inCopy), $"{where} should start at {inNewObject} but is {inCopy}.");
        else
        {
            Assert.False(ReferenceEquals(inTemplate, inCopy), $"{where} is the template's own object.");
            Assert.IsType(inNewObject.GetType(), inCopy);
        }
    }

    private static object New(Type kind) => Activator.CreateInstance(kind, nonPublic: true)!;

    private static IEnumerable<FieldInfo> InstanceFields(Type kind)
    {
        // GetFields on a derived type leaves out the private fields of its base classes, so each
        // level is asked in turn. DeclaredOnly keeps inherited fields from being returned twice.
        for (var type = kind; type != null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
    }

    /// <summary>The fields behind the members the content reader sets: fields themselves, or an auto-property's backing field.</summary>
    private static HashSet<FieldInfo> LoadedFields(Type kind)
    {
        var fields = InstanceFields(kind).ToArray();
        // The compiler names an auto-property's field after the property, so Level would be stored
        // in <Level>k__BackingField. Single throws for a loaded property with a hand-written body,
        // because no such field exists.
        return ContentDefinitions.ContentMembers(kind).Select(member => member.AttributeProvider switch
        {
            FieldInfo field => field,
            PropertyInfo property => fields.Single(field => field.Name == $"<{property.Name}>k__BackingField"),
            var other => throw new InvalidOperationException($"{kind.Name}.{member.Name} is loaded into {other}."),
        }).ToHashSet();
    }

    /// <summary>A value of the field's type that no new object starts with.</summary>
    private static object? Dirty(Type type, object? current, FieldInfo field)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool)) return !(bool)(current ?? false);
        if (type == typeof(string)) return current + "-left-over";
        // A field that starts at 7 becomes 8 and any other number becomes 7, so the result differs
        // from the start even when that is not zero.
        if (type.IsPrimitive) return Convert.ChangeType(Convert.ToDouble(current ?? 0) == 7 ? 8 : 7, type);
        if (type.IsEnum) return Enum.GetValues(type).Cast<object>().First(value => !value.Equals(current));
        if (typeof(Delegate).IsAssignableFrom(type)) return DoNothing(type);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsInterface) return DispatchProxy.Create(type, typeof(SilentProxy));
        // A struct without a rule above stops the test, rather than keeping its starting value and
        // passing unchecked.
        if (type.IsValueType) throw new InvalidOperationException($"Teach the test to change a {type.Name} ({field.DeclaringType!.Name}.{field.Name}).");
        var concrete = type.IsAbstract ? GameTypes.First(kind => type.IsAssignableFrom(kind) && !kind.IsAbstract) : type;
        // No constructor runs, so types that need arguments work too, but their fields are left at
        // null or zero. A copy that duplicates a nested definition must cope with that.
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }

    /// <summary>
    /// Builds a delegate of any signature from an expression tree; its body is the default of the
    /// return type, which for void is an empty expression.
    /// </summary>
    private static Delegate DoNothing(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    /// <summary>
    /// DispatchProxy derives the generated class from this one, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class SilentProxy : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
