/*
 * Uses reflection to prove that GameReset.All restores the static fields of the engine and game
 * assemblies. StaticFields lists them, NotState excuses some by name, and each other field goes to
 * CheckCollection or CheckSettable. These plant a value built by Different, run the reset through
 * ResetFails and compare, returning null when all is well or a text describing the problem. The
 * test works on the real statics of the running process, so it has to undo what it plants before
 * it goes on to the next field.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

/// <summary>
/// Every static of the game and the engine that a test could change comes back from GameReset.All: each is given
/// a value it never has at start (a settable field a different value; a collection one more entry), the game is
/// reset, and the field must read as at start again. A static that is not state carries its reason below.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GameResetTests
{
    /// <summary>Statics that hold no game state, each with the reason it may outlive a reset.</summary>
    static readonly Dictionary<string, string> NotState = new()
    {
        ["Voxbury.Engine.ComponentHooks.ticks"] = "which component types have an Update: fixed by the code",
        ["Voxbury.Engine.ComponentRegistries.sweeps"] = "one sweep per kind of registered component, added when that kind is first used",
        ["Voxbury.Engine.DataFolder.folderName"] = "the program's name for its folder, given once at start",
        ["Voxbury.Engine.DataFolder.environmentVariable"] = "the program's variable for its folder, given once at start",
        ["Voxbury.Engine.Input.touchBuffer"] = "scratch space, filled anew each frame up to its count",
        ["Voxbury.Engine.Physics.scratch"] = "scratch space, filled anew by each ray cast",
        ["Voxbury.Engine.Log.listeners"] = "each listener is removed by disposing what Log.Listen gave; a test that listens across a reset owns its listener",
        ["Voxbury.Engine.Log.file"] = "the program's log file, opened once at start",
        ["Voxbury.Engine.FolderLock.<held>k__BackingField"] = "the program's hold on its data folder, taken once at start",
        ["Voxbury.Engine.Resources.templates"] = "builders registered from code, the same set in every run",
        ["Voxbury.Engine.Resources.assets"] = "assets registered from code, the same set in every run",
        ["Voxbury.Engine.UI.Canvas.ordered"] = "scratch list, rebuilt from the live canvases on every use",
        ["Voxbury.Engine.UI.UIDrawList.commands"] = "scratch list, cleared by every Build",
        ["Voxbury.Engine.UI.TextMetrics.MeasureWidth"] = "the front end's font measure, set once at start",
        ["Voxbury.Engine.UI.TextMetrics.lineHeightFactor"] = "the front end's font metrics, set once at start",
        ["Voxbury.Engine.UI.TextMetrics.ascentFactor"] = "the front end's font metrics, set once at start",
        ["Voxbury.Engine.UI.TextMetrics.spriteAdvanceFactor"] = "the front end's font metrics, set once at start",
        ["Voxbury.Game.World.CityLayout.loaded"] = "layouts parsed from the content files, never changed after",
        ["Voxbury.Game.World.WorldTemplates.registered"] = "goes with the registered builders, which stay",
        ["Voxbury.Game.World.Models.ModelCatalog.models"] = "models parsed from the content files, never changed after",
        ["Voxbury.Game.World.Models.ModelCatalog.meshes"] = "meshes built from the models, never changed after",
        ["Voxbury.Game.State.Player.builtInBuildings"] = "the regular buildings of the catalogue, fixed by the content",
        ["Voxbury.Game.Content.BoatDefs.infos"] = "the content table; its rows are read only",
        ["Voxbury.Game.Content.BuildingDefs.infos"] = "the content table; its rows are read only",
        ["Voxbury.Game.Content.BuildingDefs.firstByFab"] = "an index of the content table",
        ["Voxbury.Game.Content.CarDefs.infos"] = "the content table; its rows are read only",
        ["Voxbury.Game.Content.PlaneDefs.infos"] = "the content table; its rows are read only",
        ["Voxbury.Game.UI.TutorialFocus.steps"] = "the tutorial script's pages; its rows are read only",
        ["Voxbury.Game.Content.MissionDefs.items"] = "the content table; the rows' progress is put back by MissionDefs.ResetState, their number is fixed",
        ["Voxbury.Game.Content.UpgradeDefs.items"] = "the content table; the rows' purchases are put back by UpgradeDefs.ResetState, their number is fixed",
        ["Voxbury.Game.Services.Audio.SoundEffects.recipes"] = "the effects' recipes, fixed by the code",
        ["Voxbury.Game.Cities.Lot._crane32Info"] = "a content row found once",
        ["Voxbury.Game.Cities.Lot._crane64Info"] = "a content row found once",
    };

    [Fact]
    public void EveryStaticComesBackFromAReset()
    {
        // Problems are gathered and reported together, so one run names every field that was
        // missed.
        var missed = new List<string>();
        foreach (var field in StaticFields())
        {
            // The keys of NotState must have exactly this form: the type's full name, a dot and
            // the field's name. An auto-property appears under its backing field, as with
            // FolderLock.
            var name = field.DeclaringType!.FullName + "." + field.Name;
            if (NotState.ContainsKey(name))
            {
                continue;
            }
            // Resetting before each field makes the value read next the one a reset should bring
            // back, whatever the previous field's check left behind.
            GameReset.All();
            // A collection is given one more entry in place: a reset may clear it or replace it.
            var problem = field.IsInitOnly || field.GetValue(null) is ICollection and not Array ? CheckCollection(field) : CheckSettable(field);
            if (problem != null)
            {
                missed.Add(name + ": " + problem);
            }
        }
        // Leaves a clean game for the next test, since the last check may have planted something.
        GameReset.All();
        Assert.True(missed.Count == 0, "not put back by GameReset.All:\n" + string.Join('\n', missed));
    }

    /// <summary>
    /// Keeps the exception list honest: when a listed field is renamed or removed, its entry here
    /// has to follow.
    /// </summary>
    [Fact]
    public void EveryListedExceptionIsStillThere()
    {
        var names = StaticFields().Select(f => f.DeclaringType!.FullName + "." + f.Name).ToHashSet();
        Assert.All(NotState.Keys, n => Assert.Contains(n, names));
    }

    /// <summary>
    /// Open generic types are left out because their statics cannot be read without type arguments,
    /// compiler-made types because they hold things like cached lambdas, and constants because they
    /// cannot be set. DeclaredOnly lists a field under the type that declares it, which the names
    /// in NotState rely on.
    /// </summary>
    static IEnumerable<FieldInfo> StaticFields() =>
        new[] { typeof(Scene).Assembly, typeof(GameReset).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.Contains('<', StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);

    /// <summary>
    /// Checks a field that can be assigned: it plants a different value, resets and compares. Null
    /// means the field came back.
    /// </summary>
    static string? CheckSettable(FieldInfo field)
    {
        var start = field.GetValue(null);
        object? planted;
        try
        {
            planted = Different(field.FieldType, start);
        }
        catch (NotSupportedException e)
        {
            // A type that Different cannot build is reported as a problem instead of being
            // skipped, so the field has to be supported or listed in NotState.
            return "cannot give it another value (" + e.Message + ")";
        }
        field.SetValue(null, planted);
        if (ResetFails() is { } failure)
        {
            // The planted value may be what made the reset throw, so it is taken out before the
            // next field's reset.
            field.SetValue(null, start);
            return failure;
        }
        var after = field.GetValue(null);
        // Put back even when the reset missed the field, so one failure does not spread to later
        // checks. The value after the reset must be read before this.
        field.SetValue(null, start);
        // Value types and strings must equal the start. Other references may be new objects after
        // a reset, so equality cannot be asked of them: a null start must be null again, and any
        // other must be non-null and not the planted object.
        var back = field.FieldType.IsValueType || field.FieldType == typeof(string)
            ? Equals(after, start)
            : start == null ? after == null : after != null && !ReferenceEquals(after, planted);
        return back ? null : "was " + Show(start) + ", planted " + Show(planted) + ", after the reset " + Show(after);
    }

    /// <summary>
    /// Checks a collection by its count: one holding 0 entries gets a planted one and must hold 0
    /// again after the reset. Null means no problem, and is also the answer for arrays and for
    /// values that are not collections, as there is no entry to add.
    /// </summary>
    static string? CheckCollection(FieldInfo field)
    {
        if (field.GetValue(null) is not ICollection collection || collection is Array)
        {
            return null;
        }
        var count = collection.Count;
        try
        {
            if (!AddOne(collection))
            {
                return "a " + collection.GetType().Name + " the test cannot add to";
            }
        }
        catch (Exception e) when (e is NotSupportedException or TargetInvocationException or ArgumentException)
        {
            // Reflection wraps an exception thrown by the add method in a
            // TargetInvocationException, hence that type in the filter.
            return "cannot add to it (" + e.Message + ")";
        }
        if (ResetFails() is { } failure)
        {
            return failure;
        }
        // The field is read again because a reset may have assigned a new collection. A field that
        // is now null gives a null count, which never equals the old one.
        var after = ((ICollection?)field.GetValue(null))?.Count;
        return after == count ? null : "held " + count + " entries, " + after + " after a reset";
    }

    /// <summary>
    /// Turns an exception from the reset into text, so that a planted value which breaks it is
    /// reported under its field's name. Assertion failures from xUnit pass through.
    /// </summary>
    static string? ResetFails()
    {
        try
        {
            GameReset.All();
            return null;
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            return "the reset threw " + e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>
    /// Finds the add method by name, as the element type is known only at run time: a List or
    /// Dictionary has Add, a Queue Enqueue, a Stack Push and a ConcurrentDictionary TryAdd. Keyed
    /// collections take two arguments, hence one or two parameters.
    /// </summary>
    static bool AddOne(ICollection collection)
    {
        var type = collection.GetType();
        foreach (var verb in new[] { "Add", "Enqueue", "Push", "TryAdd" })
        {
            var method = type.GetMethods().FirstOrDefault(m => m.Name == verb && m.GetParameters().Length is 1 or 2);
            if (method == null)
            {
                continue;
            }
            // Arguments are built from no current value, so a string key becomes "planted" and an
            // int becomes 1.
            var args = method.GetParameters().Select(p => Different(p.ParameterType, null)).ToArray();
            method.Invoke(collection, args);
            return true;
        }
        return false;
    }

    // A value of the type that differs from the current one, built without running game code where it can be.
    static object? Different(Type type, object? current)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // A nullable flips between empty and filled: a null int? becomes 1, and one with a
            // value becomes null.
            return current == null ? Different(inner, null) : null;
        }
        if (type == typeof(string))
        {
            // A null string counts as empty in the concatenation, so the result differs from the
            // current one in either case.
            return current + "planted";
        }
        if (type == typeof(Type))
        {
            return typeof(GameResetTests);
        }
        if (type == typeof(bool))
        {
            return !(bool)(current ?? false);
        }
        if (type.IsEnum)
        {
            // The first declared value other than the current one is taken. An enum with no other
            // value gets the next number, which need not be declared.
            var values = Enum.GetValues(type).Cast<object>().Where(v => !v.Equals(current)).ToList();
            return values.Count > 0 ? values[0] : Enum.ToObject(type, Convert.ToInt64(current, System.Globalization.CultureInfo.InvariantCulture) + 1);
        }
        if (type.IsPrimitive || type == typeof(decimal))
        {
            // Numbers are raised by one by way of double, with null counting as 0: an int of 5
            // becomes 6.
            var n = Convert.ToDouble(current ?? 0, System.Globalization.CultureInfo.InvariantCulture);
            return Convert.ChangeType(n + 1, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (type == typeof(DateTime))
        {
            return ((DateTime)(current ?? default(DateTime))).AddDays(1);
        }
        if (type == typeof(TimeSpan))
        {
            return ((TimeSpan)(current ?? default(TimeSpan))) + TimeSpan.FromSeconds(1);
        }
        if (type.IsValueType)
        {
            return DifferentStruct(type, current);
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            // The compiled delegate ignores its arguments and returns the default of its return
            // type, so it does nothing if the reset happens to invoke it.
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsArray)
        {
            // One element longer than the current array: null gives length 1, length 3 gives 4.
            return Array.CreateInstance(type.GetElementType()!, ((current as Array)?.Length ?? 0) + 1);
        }
        // An abstract class or interface cannot be created, so the first fitting concrete type
        // from the loaded Voxbury assemblies stands in for it.
        var concrete = type.IsAbstract || type.IsInterface
            ? AppDomain.CurrentDomain.GetAssemblies().Where(a => a.FullName?.StartsWith("Voxbury", StringComparison.Ordinal) == true)
                .SelectMany(a => a.GetTypes()).FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && type.IsAssignableFrom(t) && !t.ContainsGenericParameters)
            : type;
        if (concrete == null)
        {
            throw new NotSupportedException("no concrete " + type.Name);
        }
        // The simplest constructor, as game code would make one (a record's copy constructor needs one already);
        // a type without constructors comes uninitialised.
        var constructor = concrete.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(c => c.GetParameters() is not [{ } only] || only.ParameterType != concrete)
            .OrderBy(c => c.GetParameters().Length).FirstOrDefault();
        // Constructor arguments come from this same method, so one taking a string and an int is
        // called with "planted" and 1, and class arguments are built recursively.
        return constructor == null
            ? RuntimeHelpers.GetUninitializedObject(concrete)
            : constructor.Invoke([.. constructor.GetParameters().Select(p => Different(p.ParameterType, null))]);
    }

    /// <summary>
    /// Changes one instance field of a copy and leaves the others, which is enough to make the
    /// struct differ: a zeroed pair of ints becomes 1 and 0.
    /// </summary>
    static object DifferentStruct(Type type, object? current)
    {
        // GetObjectValue copies a boxed struct, so the field's own value is left alone.
        var copy = RuntimeHelpers.GetObjectValue(current) ?? Activator.CreateInstance(type)!;
        var field = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).FirstOrDefault()
            ?? throw new NotSupportedException("an empty struct " + type.Name);
        // The copy has to stay boxed as object, because SetValue writes into the box; an unboxed
        // struct would be boxed anew and the change lost.
        field.SetValue(copy, Different(field.FieldType, field.GetValue(copy)));
        return copy;
    }

    /// <summary>
    /// Strings are quoted so that a null reference and the text "null" read differently in the
    /// failure message.
    /// </summary>
    static string Show(object? value) => value == null ? "null" : value is string s ? "\"" + s + "\"" : value.ToString() ?? "?";
}
