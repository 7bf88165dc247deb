/*
 * Decides per type how DeepCopier treats an instance and does the type-specific part of the copy.
 * For keeps one plan per type; its constructor picks the treatment, while the field copier is
 * compiled only on the first CopyFields. DeepCopier calls Create, records the new instance, then
 * calls CopyFields, whose emitted code calls back into DeepCopier.Translate, so one copy walks a
 * whole graph. Components take that path whatever their Treatment says.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Orvalis.Engine.Scenes;

enum CopyTreatment
{
    Share,
    FieldByField,
    Rehash,
}

/// <summary>How instances of one type are deep-copied. The field copy is compiled, since ships are copied mid-battle.</summary>
sealed class CopyPlan
{
    /// <summary>
    /// DeclaredOnly matters to FieldsOf, which climbs the base types itself: without it, inherited
    /// public and protected fields would come up more than once.
    /// </summary>
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    static readonly MethodInfo Translate = typeof(DeepCopier).GetMethod(nameof(DeepCopier.Translate))!;

    readonly Type type;
    readonly bool hasPlainConstructor;
    Action<DeepCopier, object, object>? copyFields;

    CopyPlan(Type type)
    {
        this.type = type;
        // Structs seldom declare such a constructor, so they usually start as a zeroed box.
        hasPlainConstructor = type.GetConstructor(OwnMembers, Type.EmptyTypes) is not null;
        Treatment = TreatmentOf(type);
    }

    public CopyTreatment Treatment { get; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, static type => new CopyPlan(type));

    static readonly ConcurrentDictionary<Type, bool> Pointing = new();

    /// <summary>Asked for every copied array, so the answer is kept: reflection allocates.</summary>
    public static bool MayPointIntoTree(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive
                && Pointing.GetOrAdd(
                    type,
                    static type => FieldsOf(type).Any(field => MayPointIntoTree(field.FieldType))
                )
            : type != typeof(string);

    /// <summary>Runs the field initialisers where it can, which gives <see cref="NotCopiedAttribute"/> fields their values.</summary>
    public object Create() =>
        hasPlainConstructor
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>
    /// The copy must already be in the copier's table, or a cycle of references would recurse
    /// without end.
    /// </summary>
    public void CopyFields(DeepCopier copier, object original, object copy) =>
        (copyFields ??= Compile())(copier, original, copy);

    static CopyTreatment TreatmentOf(Type type)
    {
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        // Compares exact generic definitions, so a class derived from Dictionary is shared unless
        // it is marked as copied.
        if (generic == typeof(Dictionary<,>) || generic == typeof(HashSet<>))
            return CopyTreatment.Rehash;

        bool sequence = generic == typeof(List<>) || generic == typeof(Queue<>) || generic == typeof(Stack<>);
        // Lambdas that capture nothing live in a generated class without instance fields, which
        // has nothing to copy and stays shared.
        bool closure = type.IsDefined(typeof(CompilerGeneratedAttribute)) && FieldsOf(type).Any();
        // A (string, int) tuple holds nothing that could change and is shared; a (Component, int)
        // tuple goes field by field.
        bool record = type.IsValueType && MayPointIntoTree(type);
        return sequence || closure || record || type.IsDefined(typeof(CopiedAttribute))
            ? CopyTreatment.FieldByField
            : CopyTreatment.Share;
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(OwnMembers))
                if (!field.IsDefined(typeof(NotCopiedAttribute)))
                    yield return field;
    }

    // For each field: copy.field = copier.Translate(original.field), or a plain assignment where nothing can change.
    Action<DeepCopier, object, object> Compile()
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(DeepCopier), typeof(object), typeof(object)],
            restrictedSkipVisibility: true
        );
        var il = method.GetILGenerator();
        // Unbox yields the address inside the box, so the store below changes the boxed copy
        // itself and not a temporary value.
        var asOwnType = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        foreach (var field in FieldsOf(type))
        {
            bool translated = MayPointIntoTree(field.FieldType);
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(asOwnType, type);
            if (translated)
                il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(asOwnType, type);
            il.Emit(OpCodes.Ldfld, field);
            if (translated)
            {
                // For a reference type Box does nothing and Unbox_Any is a cast, so one sequence
                // serves both kinds of field. An empty nullable boxes to null and unboxes to empty
                // again.
                il.Emit(OpCodes.Box, field.FieldType);
                il.Emit(OpCodes.Call, Translate);
                il.Emit(OpCodes.Unbox_Any, field.FieldType);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<DeepCopier, object, object>>();
    }
}
