// ShaderVariant puts the version and the switches in front of this text. All colours are premultiplied.
in vec4 vColor;
out vec4 result;

#if CUBEMAP
uniform samplerCube uTexture;
in vec3 vDirection;
#elif TEXTURED || SECOND_TEXTURE
uniform sampler2D uTexture;
uniform sampler2D uSecondTexture;
in vec2 vUv;
#endif

#if MASKED
uniform sampler2D uMask;
in vec2 vMaskUv;
#endif

uniform float uCutoff;
uniform vec2 uBlurStep;
uniform vec4 uViewport;

#if LIT
uniform vec3 uEye;
uniform vec3 uSky;
uniform vec3 uGround;
uniform vec4 uLightPlaces[4];
uniform vec4 uLightColors[4];
uniform vec3 uEmission;
// Gloss, metallic, and the highlight's sharpness and strength that follow from the gloss.
uniform vec4 uFinish;
in vec3 vWorld;
centroid in vec3 vNormal;

// Squares and square roots stand in for the sRGB curve. They also keep the colour premultiplied.
vec3 shade(vec4 surface, vec3 emission)
{
    vec3 normal = normalize(vNormal);
    vec3 toEye = normalize(uEye - vWorld);
#if TWO_SIDED
    normal = faceforward(normal, -toEye, normal);
#endif
    vec3 albedo = surface.rgb * surface.rgb;
    float coverage = surface.a * surface.a;

    float facing = dot(normal, toEye);
    vec2 bounce = 2.0 * facing * normal.xy - toEye.xy;
    vec3 diffuse = mix(uGround, uSky, 0.5 + 0.5 * normal.y);
    // A polished surface mirrors a room that is brighter above; metal also shows a soft window on either side.
    float window = uFinish.y * smoothstep(0.0, 1.0, 1.0 - 2.8 * abs(abs(bounce.x + 0.1) - 0.55));
    vec3 mirrored = uFinish.x * (mix(uGround, 2.0 * uSky, clamp(0.5 + bounce.y, 0.0, 1.0)) + 1.8 * uSky * window);
    vec3 specular = mirrored;

    for (int i = 0; i < LIGHTS; i++)
    {
        vec3 toLight = uLightPlaces[i].xyz;
        float strength = 1.0;
#if POINT_LIGHTS
        toLight -= vWorld * uLightPlaces[i].w;
        float span = length(toLight);
        float travelled = span * uLightColors[i].w * uLightPlaces[i].w;
        strength = max(1.0 - travelled * travelled, 0.0);
        strength *= strength;
        toLight /= span;
#endif
        vec3 light = uLightColors[i].rgb * (strength * max(dot(normal, toLight), 0.0));
        // Schlick's fraction is much like a power of the cosine, and far cheaper in software.
        float aligned = max(dot(normal, normalize(toLight + toEye)), 0.0);
        float highlight = aligned / (uFinish.z - uFinish.z * aligned + aligned);
        diffuse += light;
        specular += light * (highlight * highlight * uFinish.w);
    }

    float grazing = 1.0 - clamp(facing, 0.0, 1.0);
    grazing *= grazing;
    vec3 total = albedo * diffuse * (1.0 - 0.55 * uFinish.y)
        + specular * mix(vec3(0.04 * coverage), 0.55 * albedo, uFinish.y)
        + (mirrored * (0.5 * grazing * grazing) + emission * emission) * coverage;
    return sqrt(total);
}
#endif

void main()
{
    vec4 color = vColor;
#if CUBEMAP
    color *= texture(uTexture, vDirection);
#elif BLUR
    // Five blended samples cover a bell curve of one step's deviation.
    color *= 0.292 * texture(uTexture, vUv)
        + 0.254 * (texture(uTexture, vUv + 0.85 * uBlurStep) + texture(uTexture, vUv - 0.85 * uBlurStep))
        + 0.1 * (texture(uTexture, vUv + 1.8 * uBlurStep) + texture(uTexture, vUv - 1.8 * uBlurStep));
#elif BACKDROP
    color *= texture(uTexture, (gl_FragCoord.xy - uViewport.xy) / uViewport.zw);
#elif TEXTURED
    color *= texture(uTexture, vUv);
#endif

#if CUTOUT
    if (color.a < uCutoff)
        discard;
    color = vec4(color.rgb / color.a, 1.0);
#endif

#if LIT && SECOND_TEXTURE
    color.rgb = shade(color, uEmission * texture(uSecondTexture, vUv).rgb);
#elif LIT
    color.rgb = shade(color, uEmission);
#elif SECOND_TEXTURE
    color *= texture(uSecondTexture, vUv);
#endif

#if MASKED
    color *= texture(uMask, vMaskUv).a;
#endif
    result = color;
}
