using GameConfig;

/// <summary>The days signed this week and whether today is signed.</summary>
public class SigninModel : Model
{
    public SigninModel() { }

    protected SigninModel(SerializationInfo info) : base(info) { }

    [Serialize("SignidedCount")] public TriggerValue<int> SignidedCount = new(0);
    [Serialize("IsSignined")] public bool IsSignined;

    public bool NeedSignin => !IsSignined;
}