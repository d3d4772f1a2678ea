namespace Engine.Effects;

/// <summary>Destroys its object once <see cref="Remaining"/> seconds have passed.</summary>
public sealed class AutoDestroy : Component
{
    public float Remaining { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>Update: counts down on the frame clock and destroys the object (at the end of the frame) at zero.</summary>
    protected override void Update()
    {
        var clock = Runtime.Current.Clock;
        Remaining -= UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (Remaining <= 0f)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
