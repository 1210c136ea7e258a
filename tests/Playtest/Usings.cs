global using Tovrenna.Desktop;
global using Size = System.Drawing.Size;
global using Tovrenna.Rig;
global using Kind = Tovrenna.Services.Abstraction.ECollectableItemType;
