using System.Data.Common;

namespace Larkspire.LocalBackend.Store;

/// <summary>Parameters of the engine-neutral commands the store hands out.</summary>
internal static class StoreCommands
{
    public static void AddParameter(this DbCommand command, string name, object? value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
    }
}
