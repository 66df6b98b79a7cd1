namespace Velkaris.Game.Sdk;

/// <summary>The account login of the publisher's SDK. A platform with a login of its own overrides the four steps.</summary>
public class SDKManager
{
    public LoginStatus status;
    public bool isAutoLogin;
    public bool isSuccess;
    public string uid = "";
    public string pwd = "";

    private static SDKManager? s_Instance;

    public event LoginActionHandle? LoginAction;

    public static SDKManager GetInstance() => s_Instance ??= OnCreateInstance();

    public static SDKManager OnCreateInstance() => new();

    public virtual void OnCreate()
    {
    }

    public virtual void PreLogin() => CrossPlatformManager.Instance.PreLogin();

    public virtual bool DoLogin() => true;

    public virtual bool OnCheckVersion() => true;

    public void OnCallBack() => LoginAction?.Invoke(isSuccess, uid, pwd);
}
