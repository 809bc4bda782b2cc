using Plumfeld.Core.Content;
using Plumfeld.Engine.Content;

namespace Plumfeld.Core.Popups;

public partial class BasePopupView
{
    /// <summary>Makes popup views from the templates of the content.</summary>
    public sealed class PopupFactory(AddressablesManager addressables)
    {
        /// <summary>Uses the view's class name in lower case as the address.</summary>
        public Task<T> Create<T>() where T : BasePopupView => Create<T>(typeof(T).Name.ToLowerInvariant());

        public async Task<T> Create<T>(string path) where T : BasePopupView =>
            await addressables.LoadAndInstantiate<T>(path, toLower: false)
            ?? throw new ContentException($"There is no popup at the address {path}.");
    }
}
