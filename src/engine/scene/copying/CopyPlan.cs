/*
 * Works out how to copy a type and caches the answer for Copier. The constructor classifies the
 * type; NewLike then gives a blank or a shallow copy of a collection, and CopyFields fills a blank
 * through a method emitted on first use. That method moves shared values directly and passes the
 * rest to Copier.Translate, which looks up the plan for each nested value it has to copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Brightmoor.Engine;

/// <summary>How to copy one type, worked out once.</summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private static readonly MethodInfo Translate = typeof(Copier).GetMethod(
        nameof(Copier.Translate),
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    private readonly Type type;
    private readonly bool hasConstructor;
    private readonly ConstructorInvoker? collectionCopier;

    private CopyPlan(Type type)
    {
        this.type = type;
        hasConstructor = AuthoredFields.ConstructorOf(type) != null;
        IsShared = AuthoredFields.IsShared(type);
        IsCollection = type.Namespace == "System.Collections.Generic" && type.IsAssignableTo(typeof(IEnumerable));
        // False for a dictionary from strings to lists, as a list isn't shared. A type with no
        // generic arguments that isn't an array gets true.
        HasSharedElements = (type.IsArray ? [type.GetElementType()!] : type.GenericTypeArguments).All(
            AuthoredFields.IsShared
        );
        if (IsCollection)
        {
            // Picks the constructor that accepts the collection itself: for a list, the one that
            // takes an enumerable, not the one that takes a capacity.
            var fromItems = type.GetConstructors().First(TakesItems);
            collectionCopier = ConstructorInvoker.Create(fromItems);
        }
    }

    public bool IsShared { get; }

    public bool IsCollection { get; }

    public bool HasSharedElements { get; }

    /// <summary>Takes the original, the copy and the copier.</summary>
    public Action<object, object, Copier> CopyFields => field ??= EmitFieldCopier();

    public static CopyPlan Of(Type type) => Plans.GetOrAdd(type, static type => new CopyPlan(type));

    /// <summary>
    /// Running the constructor makes unauthored state afresh. A type without one starts zeroed, and
    /// CopyFields then takes over all its fields. A component without one makes CreateInstance
    /// throw.
    /// </summary>
    public object NewBlank() =>
        hasConstructor || type.IsAssignableTo(typeof(Component))
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>A blank, or for a collection a shallow copy.</summary>
    public object NewLike(object original) => collectionCopier?.Invoke(original) ?? NewBlank();

    private bool TakesItems(ConstructorInfo constructor) =>
        constructor.GetParameters() is [var items] && type.IsAssignableTo(items.ParameterType);

    // Reflection would box every number, and can't be told to skip the checks on read-only fields.
    private Action<object, object, Copier> EmitFieldCopier()
    {
        Type[] parameters = [typeof(object), typeof(object), typeof(Copier)];
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            parameters,
            typeof(CopyPlan).Module,
            skipVisibility: true
        );
        var code = method.GetILGenerator();
        foreach (var field in AuthoredFields.Of(type))
        {
            EmitFieldCopy(code, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, Copier>>();
    }

    private void EmitFieldCopy(ILGenerator code, FieldInfo field)
    {
        // Judged by the declared type, so a field of type object goes through Translate even when
        // it holds a string.
        var isShared =
            AuthoredFields.IsShared(field.FieldType)
            || AuthoredFields.MemberOf(field).IsDefined(typeof(SharedByCopiesAttribute));
        // Unbox yields an address inside the box, so the store changes the boxed copy itself.
        var asOwnType = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        // The store expects its target beneath the value, so the copy is loaded first, then the
        // copier that Translate is called on, then the original's field.
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(asOwnType, type);
        if (!isShared)
        {
            code.Emit(OpCodes.Ldarg_2);
        }

        code.Emit(OpCodes.Ldarg_0);
        code.Emit(asOwnType, type);
        code.Emit(OpCodes.Ldfld, field);
        if (!isShared)
        {
            code.Emit(OpCodes.Call, Translate.MakeGenericMethod(field.FieldType));
        }

        code.Emit(OpCodes.Stfld, field);
    }
}
