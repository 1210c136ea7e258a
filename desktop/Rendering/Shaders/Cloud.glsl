// Each lobe of a puff is drawn as a disc that faces the camera, shaded as a ball. The discs are parallel, so they never
// cut into each other, and their rims thin out by covering fewer samples, so they need no sorting.

// Being parallel to the screen, a disc needs no perspective across it.
noperspective VARYING vec2 onDisc;
noperspective VARYING float light;
flat VARYING vec3 lit;

#ifdef VERTEX
void main() {
    vec3 right = normalize(vec3(viewProjection[0].x, viewProjection[1].x, viewProjection[2].x));
    vec3 up = normalize(vec3(viewProjection[0].y, viewProjection[1].y, viewProjection[2].y));
    vec3 back = cross(up, right);

    vec3 offset = vec3(dot(modelX.xyz, paint), dot(modelY.xyz, paint), dot(modelZ.xyz, paint));
    vec3 centre = worldPosition() - offset;
    float radius = length(offset);
    onDisc = offset.xz / radius;

    vec2 breath = wave(eye.w * vec2(0.13, 0.09) + centre.x * vec2(0.37, 0.21) + centre.z * vec2(0.29, 0.43));
    vec2 across = offset.xz + 0.13 * breath;
    vec3 p = centre + right * across.x + up * across.y + back * (0.75 * radius);
    gl_Position = viewProjection * vec4(p, 1.0);

    // Shaded mostly as one puff, so that its lobes melt together; those deep in the bank get less light.
    vec3 inPuff = (p - vec3(modelX.w, modelY.w, modelZ.w)) / length(modelY.xyz);
    vec2 slope = 0.4 * onDisc + 0.85 * vec2(dot(inPuff, right), dot(inPuff, up));
    light = 0.3 + 0.44 * slope.y + 0.3 * slope.x * dot(right, toSun.xyz) + 0.24 * min(centre.y, 1.6);
    lit = tint.rgb;
}
#else
uniform vec4 _ShadeColor;

void main() {
    pixel = vec4(mix(_ShadeColor.rgb, lit, smoothstep(0.0, 1.0, light)), edge(0.86 - dot(onDisc, onDisc), 7.0));
}
#endif
