namespace Velkaris.Scripting;

/// <summary>The kinds of value on a Lua stack.</summary>
internal enum LuaType
{
    None = -1,
    Nil,
    Boolean,
    LightUserData,
    Number,
    String,
    Table,
    Function,
    UserData,
}
