using System.Reflection;

namespace Marvoli.Game;

/// <summary>Plays effects by their class. Instances are made on first use and kept for the whole run.</summary>
public sealed class EffectSystem
{
    private const float ReuseSeconds = 3;

    // An entry without an instance is still loading.
    private readonly Dictionary<Type, Effect?> EffectDic = [];
    private readonly Dictionary<Type, Queue<Effect>> MultiEffectDic = [];

    /// <summary>Plays the one instance of an effect, restarting it if it is playing. Calls during its load are dropped.</summary>
    public void Play<T>(Vector2 worldPos, Action<T>? OnLoad = null) where T : Effect
    {
        if (Get<T>() is { } effect)
        {
            effect.Play(worldPos);
            OnLoad?.Invoke(effect);
        }
        else if (EffectDic.TryAdd(typeof(T), null))
        {
            Instantiate<T>(made =>
            {
                EffectDic[typeof(T)] = made;
                Play(worldPos, OnLoad);
            });
        }
    }

    /// <summary>Plays an effect that may overlap itself.</summary>
    public void MultiPlay<T>(Vector2 worldPos, Action<T>? OnLoad = null) where T : Effect
    {
        if (!MultiEffectDic.TryGetValue(typeof(T), out var idle))
            MultiEffectDic[typeof(T)] = idle = [];

        if (!idle.TryDequeue(out var reused))
            Instantiate<T>(Start);
        else if (!reused.IsDestroyed)
            Start((T)reused);

        void Start(T effect)
        {
            effect.Play(worldPos);
            Sys.Root.WaitTimeAndCallback(ReuseSeconds, () => idle.Enqueue(effect));
            OnLoad?.Invoke(effect);
        }
    }

    public void Stop<T>() where T : Effect
    {
        if (Get<T>() is { } effect)
            effect.Stop();
        else if (EffectDic.ContainsKey(typeof(T)))
            AssetStore.Current.Later(null, () => Get<T>()?.Stop());
    }

    public T? Get<T>() where T : Effect => (T?)EffectDic.GetValueOrDefault(typeof(T));

    private static void Instantiate<T>(Action<T> onMade) where T : Effect
    {
        if (typeof(T).GetCustomAttribute<EffectPathAttribute>() is not { } address)
            return;

        AssetStore.Current.Instantiate<T>(address.Path, address.InUI ? Sys.UI.UIRootT : Sys.Root, effect =>
        {
            // An effect that has chosen its own place in the drawing order keeps it.
            effect.Layer ??= address.InUI ? SortingLayer.Top : SortingLayer.WorldUI;
            effect.Order ??= address.InUI ? Effect.ScreenOrder : Effect.FieldOrder;
            onMade(effect);
        });
    }
}
