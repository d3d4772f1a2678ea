namespace QVKit.Frame;

public interface IPreInitializorCreator
{
    /// <summary>A new list, in the registry's pre-initialisation order, on every call.</summary>
    List<IPreInitializor> GetModules();
}

public interface IModuleCreator
{
    /// <summary>A new list, in the registry's module order, on every call.</summary>
    List<IModule> GetModules();
}

public interface ISystemConfig
{
    /// <summary>The reload cycle: pre-initialisation, cached remote configuration again, the initialisation order.</summary>
    void Reload();
}

public interface ISystemConfigEditor
{
    /// <summary>Plants a lives system (tests, tools).</summary>
    Lives.BaseLivesSystem LivesSystem { set; }

    /// <summary>Appends a module to the end of the module list (test hosts, tools); it joins from the next initialisation.</summary>
    void AddModule(IModule module);
}
