namespace Redoz;

/// <summary>A plain object with one instance for the program, made on first access.</summary>
public abstract class CSingleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();
}
