using System.Reflection;

namespace Emberband.Game;

public static partial class Utils
{
    public static class ReflectionTools
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        /// <summary>Calls a static method, public or not, whose parameters have exactly the types of the arguments.</summary>
        /// <returns>Null when the type or the method is missing, or the result is no <typeparamref name="T"/>.</returns>
        public static T? Call<T>(string typeName, string methodName, params object[] args)
            where T : class
        {
            if (FindType(typeName) is not { } type)
                return null;

            if (
                type.GetMethod(methodName, AnyStatic | BindingFlags.ExactBinding, Type.GetTypeArray(args))
                is not { } method
            )
            {
                Log.Error($"method {methodName} does not exist!");
                return null;
            }

            var result = method.Invoke(null, args);
            if (result is not (null or T))
                Log.Error($"method {methodName} cast failed!");
            return result as T;
        }

        public static void Call(string typeName, string methodName, params object[] args) =>
            Call<object>(typeName, methodName, args);

        /// <summary>A type of the game is found by its name alone, whichever area's namespace holds it.</summary>
        static Type? FindType(string name) =>
            Array.Find(typeof(Utils).Assembly.GetTypes(), type => type.Name == name && !type.IsNested)
            ?? AppDomain
                .CurrentDomain.GetAssemblies()
                .Select(assembly => assembly.GetType(name))
                .FirstOrDefault(type => type is not null);
    }
}
