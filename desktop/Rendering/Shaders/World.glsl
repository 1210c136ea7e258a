// What every shader of the 3D scene starts with.

layout(std140) uniform View {
    mat4 viewProjection;
    mat4 worldToShadow;
    vec4 eye;            // xyz: the camera's position; w: seconds of game time
    vec4 shadowTexel;    // xy: in the map; z: in world units
    vec4 toSun;
    vec4 sunColor;
    vec4 skyColor;
    vec4 bounceColor;
    vec4 lightX, lightY, lightZ, lightReach; // four point lights side by side; reach is 1 / range squared
    mat4 lightColors;
};

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normal;  // w: sway
layout(location = 2) in vec4 color;   // a: glow
layout(location = 3) in vec3 paint;
layout(location = 4) in vec4 modelX;
layout(location = 5) in vec4 modelY;
layout(location = 6) in vec4 modelZ;
layout(location = 7) in vec4 tint;

// A smooth wave of period 1 between -1 and 1: much cheaper than a sine where the processor does the drawing.
vec2 wave(vec2 x) {
    vec2 t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

vec3 worldPosition() {
    vec4 p = vec4(position, 1.0);
    return vec3(dot(modelX, p), dot(modelY, p), dot(modelZ, p));
}

vec3 worldNormal() {
    return normalize(vec3(dot(modelX.xyz, normal.xyz), dot(modelY.xyz, normal.xyz), dot(modelZ.xyz, normal.xyz)));
}

// Slow gusts roll across the island; what glows fully as it sways is a flame, and dances much faster.
vec3 inWind(vec3 p) {
    float flame = step(0.9, color.a);
    float pace = 1.0 + 4.0 * flame;
    vec2 w = wave(eye.w * pace * vec2(0.27, 0.61) + p.x * vec2(0.06, 0.23) + p.z * vec2(0.045, 0.17) - p.y * flame * 0.7);
    return p + normal.w * vec3(0.1 * w.x + 0.035 * w.y, 0.1 * flame * w.y, 0.04 * w.x - 0.045 * w.y);
}

vec3 ambientLight(vec3 n) {
    return mix(bounceColor.rgb, skyColor.rgb, n.y * 0.5 + 0.5);
}

vec3 sunLight(vec3 n) {
    return sunColor.rgb * max(dot(n, toSun.xyz), 0.0);
}

vec3 pointLight(vec3 p, vec3 n) {
    vec4 x = lightX - p.x, y = lightY - p.y, z = lightZ - p.z;
    vec4 squared = x * x + y * y + z * z;
    vec4 falloff = max(1.0 - squared * lightReach, 0.0);
    vec4 facing = clamp(0.6 + 0.4 * (x * n.x + y * n.y + z * n.z), 0.0, 1.0);
    return (lightColors * (falloff * falloff * falloff * facing)).rgb;
}

// Looked up a little off the surface, so that a face does not shadow itself.
vec3 shadowPosition(vec3 p, vec3 n) {
    return (worldToShadow * vec4(p + n * (shadowTexel.z * 2.0) + toSun.xyz * 0.06, 1.0)).xyz;
}
#else
uniform sampler2DShadow shadowMap;
uniform sampler2D noise;
out vec4 pixel;

float sunlit(vec3 at) {
    return texture(shadowMap, at);
}

// For the ground, where long shadow edges would show the map's steps.
float softlySunlit(vec3 at) {
    vec3 a = vec3(shadowTexel.xy * vec2(1.25, 0.45), 0.0), b = vec3(shadowTexel.xy * vec2(-1.01, 0.86), 0.0);
    return (sunlit(at + a) + sunlit(at + b) + sunlit(at - a - b)) / 3.0;
}

// 0 below zero and 1 above it, blended over 1 / sharpness.
float edge(float distance, float sharpness) {
    return clamp(distance * sharpness + 0.5, 0.0, 1.0);
}
#endif
