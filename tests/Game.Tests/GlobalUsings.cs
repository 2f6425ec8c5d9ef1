global using System.Collections;
global using Engine;
