namespace SushiFocus.Engine.Scenes;

/// <summary>Ties a subscription or timer to a component: it is disposed when the component's object is destroyed.</summary>
public static class DisposableExtensions
{
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        owner.Bind(disposable);
        return disposable;
    }
}
